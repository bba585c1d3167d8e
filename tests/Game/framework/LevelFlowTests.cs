using Brisklane.Ui;
using Strideform.Content;
using Strideform.Content.Catalogue;
using Strideform.Content.Levels;
using Strideform.Content.Scenes;
using Strideform.Content.Wiring;

namespace Strideform.Tests.Game.Framework;

/// <summary>The real boot and menu scenes, and a level scene with nothing in it but the flow.</summary>
public sealed class LevelFlowTests : IDisposable
{
    private static readonly NamedScene Bare = NamedScene.Level("bare", () => new LevelFlow(winsByProgression: false).Roots,
        () => new LevelSet("Bare") { Regular = [Plan("A"), Plan("B")], Bonus = [Plan("Bonus", isBonus: true)] });

    private readonly Stage _stage = new();

    private static GameManager Manager => GameManager.Required;

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void Start_up_passes_through_boot_and_menu_and_uncovers_the_first_level()
    {
        List<(int Index, float Time)> loads = [];
        SceneLoader.Loaded.Add(scene => loads.Add((scene.BuildIndex, Time.RealNow)));
        StandIns.Set("network", "on");
        Boot();

        Assert.Equal([0, 2, 3], loads.Select(load => load.Index));
        Assert.InRange(loads[1].Time, 1.05f, 1.2f);
        Assert.Equal("A", Manager.LevelInstance!.Name);
        Assert.Equal(1 / 60f, Time.PhysicsStep, 1e-6f);
        Assert.Null(SceneObject.Find<UILoadingPage>(includeInactive: true));
        Assert.True(Flags.BONUS_LEVEL.value && Flags.USE_SHOP.value);
    }

    private static LevelPlan Plan(string name, bool isBonus = false) =>
        new(name, () => new SceneObject(name, new LevelInterface { isBonusLevel = isBonus }));

    private void Boot(int? level = null)
    {
        Launch.Start(Bare, level);
        UntilUncovered(previous: null);
    }

    private void UntilUncovered(GameManager? previous) =>
        _stage.Until(() => GameManager.instance is { } now && now != previous && !FadeManager.Required.Owner.IsActive);
}
