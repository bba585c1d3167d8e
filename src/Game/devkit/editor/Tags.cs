/*
 * Gives the scene tags as constants whose values equal their identifiers through nameof, so
 * renaming one also changes the tag it stands for.
 */
namespace Brisklane.Devkit;

/// <summary>The tags of scene objects.</summary>
public static class Tags
{
    public const string Untagged = nameof(Untagged);
    public const string Respawn = nameof(Respawn);
    public const string Finish = nameof(Finish);
    public const string EditorOnly = nameof(EditorOnly);
    public const string MainCamera = nameof(MainCamera);
    public const string Player = nameof(Player);
    public const string GameController = nameof(GameController);
    public const string FxTemporaire = nameof(FxTemporaire);
    /// <summary>
    /// Case is part of the value: soldier is all lower case and COIN all capitals, and an ordinal
    /// comparison tells "COIN" from "Coin".
    /// </summary>
    public const string soldier = nameof(soldier);
    public const string COIN = nameof(COIN);
    public const string Key = nameof(Key);
    public const string CanBeGrabbed = nameof(CanBeGrabbed);
    public const string ShatterableGlass = nameof(ShatterableGlass);
    public const string CIRCLE = nameof(CIRCLE);
}
