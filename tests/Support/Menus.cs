using System.Numerics;
using Brisklane;
using Brisklane.Framework;
using Brisklane.MyNewGame;
using Strideform.Content;
using Strideform.Content.Catalogue;
using Strideform.Content.Levels;
using Strideform.Content.Scenes;
using Strideform.Engine.Scenes;
using Strideform.Workbench.Scripts;

namespace Strideform.Tests.Support;

/// <summary>The real menus over an empty level that the test wins or loses by decree, for what does not need a walk.</summary>
public sealed class Menus : Director
{
    private static readonly NamedScene Empty = NamedScene.Level("empty", () => new LevelFlow(winsByProgression: false).Roots,
        () => new LevelSet("Empty") { Regular = [Plan(isBonus: false)], Bonus = [Plan(isBonus: true)] });

    /// <param name="level">The level to start at.</param>
    /// <param name="switches">As for <c>--set</c>, such as "ads=none".</param>
    /// <param name="socialAddress">The deployment's social page.</param>
    public Menus(int level = 1, string switches = "", string? socialAddress = null)
    {
        Stage = new(options => options with
        {
            Switches = switches.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(s => s.Split('=')).ToDictionary(s => s[0], s => s[1]),
            Environment = name => name == "STRIDEFORM_SOCIAL_URL" ? socialAddress : null,
        });
        Boot(level);
    }

    public Stage Stage { get; }

    public int Coins => (int)State.Coins;

    public void Start() => GameManager.Required.gameHasStarted = true;

    public void Relaunch(bool crash = false)
    {
        Stage.Relaunch(crash);
        Boot(null);
    }

    public override void Dispose()
    {
        base.Dispose();
        Stage.Dispose();
    }

    private static LevelPlan Plan(bool isBonus) =>
        new($"Empty {isBonus}", () => new SceneObject("Empty",
            new Transform().As(out var origin), new Level { isBonusLevel = isBonus, orientation = origin, LevelEnd = origin }));

    private void Boot(int? level)
    {
        Launch.Start(Empty, level);
        UntilLoaded();
    }
}
