using Strideform.Engine.Scenes;

namespace Strideform.Content.Levels;

/// <summary>The three levels played once, before any other: a straight walk, then slopes, then single steps.</summary>
public static class Tutorials
{
    public static IReadOnlyList<LevelPlan> All { get; } =
    [
        new("First Steps", FirstSteps),
        new("Up and Down", UpAndDown),
        new("Mind the Step", MindTheStep),
    ];

    /// <summary>Flat and straight: any forward loop gets there.</summary>
    public static SceneObject FirstSteps() => Course.Named("First Steps").AsTutorial()
        .Run(12).Coins(3).Run(12).Coins(3).Run(12).Coins(3).Finish();

    /// <summary>A gentle climb and the way back down.</summary>
    public static SceneObject UpAndDown() => Course.Named("Up and Down").AsTutorial()
        .Run(10).Coins(3).Ramp(length: 12, degrees: 2.5f).Coins(3).Run(6).Ramp(length: 12, degrees: -2.5f).Coins(3).Run(8).Finish();

    /// <summary>Two very low steps, for a gait that lifts its feet.</summary>
    public static SceneObject MindTheStep() => Course.Named("Mind the Step").AsTutorial()
        .Run(10).Coins(3).Step(0.05f).Run(10).Coins(3).Step(0.05f).Run(12).Coins(3).Finish();
}
