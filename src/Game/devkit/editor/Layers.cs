/*
 * Pairs each layer's number with its name, in two classes that must be kept in step.
 */
namespace Brisklane.Devkit;

public static class LayersInt
{
    /// <summary>
    /// These are plain numbers, not bit flags: Player, 7, has the same bits as 1, 2 and 4 together.
    /// </summary>
    public const int Default = 0;
    public const int TransparentFX = 1;
    public const int IgnoreRaycast = 2;
    public const int Water = 4;
    public const int UI = 5;
    public const int Ground = 6;
    public const int Player = 7;
}

public static class LayersName
{
    public const string Default = "Default";
    public const string TransparentFX = "TransparentFX";
    public const string IgnoreRaycast = "Ignore Raycast";
    public const string Water = "Water";
    public const string UI = "UI";
    public const string Ground = "Ground";
    public const string Player = "Player";
}
