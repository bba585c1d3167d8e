using Brisklane.Framework;
using Brisklane.MyNewGame;
using Strideform.Engine.Scenes;

namespace Strideform.Content.Wiring;

/// <summary>
/// Lays the spawned level's track portions for the race: the level's own as the player's copy, wider for as many
/// opponents as run beside it, and for each opponent a copy of its own, which keeps the path and the obstacles but
/// neither coins nor ground. Each runner is then handed its own copy.
/// </summary>
/// <remarks>
/// The copies are laid along the player's own path, not shifted into lanes: four copies of every crate side by side
/// would leave no lane clear on a track of this width, and the opponents, whose casts need a clear lane, would run into
/// them. So every runner dodges the same crates, and each starts in a lane of its own.
/// </remarks>
public sealed class LaysTrack : Component
{
    private const float Precision = 0.5f;

    /// <summary>The player's first, then the opponents'.</summary>
    public required IReadOnlyList<FollowsTrack> Runners { get; init; }

    protected override void OnCreate()
    {
        if (GameManager.instance?.LevelInstance is not { } level)
            return;
        var own = level.Owner.GetAllInChildren<Portion>();
        var opponents = Runners.Count - 1;
        // Copied before the player's copy is restyled, so that each copy starts from the portions as authored.
        var copies = Runners.Skip(1).Select(runner => own.Select(portion => Copy(portion, runner)).ToList()).ToList();
        foreach (var portion in own)
            portion.Init(true, Precision, 1, opponents, 0, null, level);
        Hand(Runners[0], own, level);
        for (var i = 0; i < copies.Count; i++)
        {
            foreach (var portion in copies[i])
                portion.Init(false, Precision, 1, opponents, 0, null, level);
            Hand(Runners[i + 1], copies[i], level);
        }
    }

    private static Portion Copy(Portion portion, FollowsTrack runner)
    {
        var copy = Template.Instantiate(portion.Owner, portion.Transform.Parent);
        copy.Name = $"{portion.Owner.Name} ({runner.Owner.Name})";
        copy.Transform.LocalPosition = portion.Transform.LocalPosition;
        copy.Transform.LocalRotation = portion.Transform.LocalRotation;
        copy.Transform.LocalScale = portion.Transform.LocalScale;
        return copy.Require<Portion>();
    }

    private static void Hand(FollowsTrack runner, IReadOnlyList<Portion> portions, Level level)
    {
        runner.Portions = portions;
        runner.Runner.SetLevel(level);
    }
}
