using Brisklane.Devkit;
using Brisklane.Gameplay;
using Brisklane.Internal.Sound;
using Brisklane.Meta;
using Brisklane.MyNewGame;
using Strideform.Engine.Physics;
using Strideform.Engine.Scenes;

namespace Strideform.Content.Wiring;

/// <summary>
/// The finish line: a runner that crosses it stops there and dances, and the smiley hears who it was. The player's runner
/// opens the reward chest, which declares the win once its coins have flown to it.
/// </summary>
public sealed class FinishesRace : Component
{
    public required ChestAnimation Chest { get; init; }

    /// <summary>When unset, the scene's first.</summary>
    public SmileyManager? Smiley { get; set; }

    [NotCopied]
    private readonly List<PlayerBase> _arrived = [];

    /// <summary>The runners that have crossed it, first first.</summary>
    public IReadOnlyList<PlayerBase> Arrived => _arrived;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Owner.GetInParents<PlayerBase>() is not { canRun: true } runner || _arrived.Contains(runner))
            return;
        _arrived.Add(runner);
        var isPlayer = runner is Player;
        (Smiley ?? SceneObject.Find<SmileyManager>())?.OnFinished(isPlayer);
        runner.OnSuccess();
        if (!isPlayer)
            return;
        SoundManager.PlayFX(SoundFX.SOUND_UNLOCK_CHESS);
        Chest.OpenChest(0);
    }
}
