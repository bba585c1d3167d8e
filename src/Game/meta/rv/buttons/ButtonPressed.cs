namespace Brisklane.Meta;

/// <summary>Goes on from where it was held back.</summary>
public sealed class ButtonPressed : Sweep;
