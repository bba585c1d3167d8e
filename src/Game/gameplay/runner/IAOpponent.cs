namespace Brisklane.Internal;

/// <summary>The opponent as it is placed in a race.</summary>
public sealed class IAOpponent : IAOpponentBase;
