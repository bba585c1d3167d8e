namespace Brisklane.Framework;

/// <summary>The base of the root components of templates.</summary>
public class TemplateBehaviour : BkBehaviour;
