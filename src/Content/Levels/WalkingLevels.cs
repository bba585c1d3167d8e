namespace Strideform.Content.Levels;

/// <summary>The order in which the walking game's levels are played.</summary>
public static class WalkingLevels
{
    public static LevelSet Set() => new("Walking")
    {
        Tutorials = Tutorials.All,
    };
}
