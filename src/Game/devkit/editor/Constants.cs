/*
 * Compile-time names for input axes, sorting layers and palette colours, so that a misspelt
 * identifier stops the build, where a misspelt literal would only fail to match at run time.
 */
namespace Brisklane.Devkit;

/// <summary>The input axes by name.</summary>
public static class Axes
{
    public const string Horizontal = "Horizontal";
    public const string Vertical = "Vertical";
    public const string Fire1 = "Fire1";
    public const string Fire2 = "Fire2";
    public const string Fire3 = "Fire3";
    public const string Jump = "Jump";
    /// <summary>
    /// The mouse axes have a space in their values, which an identifier cannot have, so nameof
    /// would not give these strings.
    /// </summary>
    public const string MouseX = "Mouse X";
    public const string MouseY = "Mouse Y";
    public const string MouseScrollWheel = "Mouse ScrollWheel";
    public const string Submit = "Submit";
    public const string Cancel = "Cancel";
}

public static class SortingLayers
{
    public const string Default = "Default";
}

/// <summary>The colour slots of a palette; "sky1" and "sky2" are also the level flow's keys.</summary>
public static class ColorsName
{
    public const string bullet = "bullet";
    /// <summary>
    /// The value has the double n too, so a key spelt any other way does not match it.
    /// </summary>
    public const string ennemy = "ennemy";
    public const string decor = "decor";
    public const string fog = "fog";
    public const string ground = "ground";
    public const string sky1 = "sky1";
    public const string sky2 = "sky2";
    public const string plunger = "plunger";
    public const string ennemyGameOver = "ennemyGameOver";
}
