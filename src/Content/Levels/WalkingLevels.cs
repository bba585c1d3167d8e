namespace Strideform.Content.Levels;

/// <summary>The order in which the walking game's levels are played.</summary>
public static class WalkingLevels
{
    public static LevelSet Set() => new("Walking")
    {
        Regular = [new("Empty", () => new SceneObject("Empty", new Transform().As(out var t), new Level { orientation = t, LevelEnd = t }))],
    };
}
