using Brisklane.Devkit;
using Brisklane.Framework;
using Brisklane.Gameplay;
using Brisklane.Internal.Sound;
using Brisklane.Ragdolls;
using Brisklane.Strideform;
using Strideform.Content.Catalogue;
using Strideform.Engine.Animation;
using Strideform.Engine.Physics;
using Strideform.Engine.Scenes;
using Strideform.Engine.Timing;

namespace Strideform.Content.Wiring;

/// <summary>
/// What a level sounds like: the walker's steps and fall, each coin it takes, and the win or the loss. It only plays the
/// sound table's keys at the moments the game already announces.
/// </summary>
public sealed class LevelSounds : Component
{
    /// <summary>Steps closer together than this are one sound, as a foot that skids or rocks on landing.</summary>
    public const float StepGap = 0.18f;

    public required PlayerStrideform player;
    private bool _hasFallen;
    private int _coinsInARow;
    private float _lastCoin;

    public static SceneObject Build(PlayerStrideform player)
    {
        var sounds = new LevelSounds { player = player };
        return new SceneObject("Level sounds", sounds,
            Events.CollectCoin.Calls(sounds.OnCoin),
            Events.LevelCompleted.Calls(sounds.OnLevelCompleted),
            Events.GameOver.Calls(sounds.OnGameOver));
    }

    public void OnCoin()
    {
        // A run of coins climbs in pitch, as a reward for keeping on the line.
        _coinsInARow = Time.SinceSceneLoad - _lastCoin < 0.8f ? Math.Min(_coinsInARow + 1, 8) : 0;
        _lastCoin = Time.SinceSceneLoad;
        SoundManager.PlayFX(SoundFX.SOUND_COIN, 1 + 0.05f * _coinsInARow);
    }

    public void OnLevelCompleted(int level, bool isSuccess, int score)
    {
        if (!isSuccess)
            return;
        SoundManager.PlayFX(Values.IsLevelBonus.value ? SoundFX.SOUND_CLAP_BONUS_CHESS_END : SoundFX.SOUND_FANFARE);
        SoundManager.PlayFX(SoundFX.SOUND_YEAH);
    }

    public void OnGameOver(string why) => SoundManager.PlayFX(SoundFX.SOUND_LOSER);

    protected override void OnFirstFrame()
    {
        foreach (var bone in new[] { Bone.LeftFoot, Bone.RightFoot })
        {
            if (player.ragdollController.ActiveRagdollInstance.GetPhysicalBone(bone)?.Owner.GetInChildren<Collider>() is { } sole)
                sole.Owner.Add(new StepSound());
        }
    }

    protected override void OnFrame()
    {
        if (player.IsDead == _hasFallen)
            return;
        _hasFallen = player.IsDead;
        if (_hasFallen)
            SoundManager.PlayFX(SoundFX.SOUND_AHH);
    }
}

/// <summary>A foot's step: its touch on the ground, once the game is under way.</summary>
public sealed class StepSound : Component
{
    private float _last = float.NegativeInfinity;

    protected override void OnContactEnter(Contact contact)
    {
        if (contact.Collider.Layer != LayersInt.Ground || !Values.GameHasStarted.value || Time.SinceSceneLoad - _last < LevelSounds.StepGap)
            return;
        _last = Time.SinceSceneLoad;
        SoundManager.PlayFX(SoundFX.SOUND_STEP, BkRandom.RandomRange(0.9f, 1.1f));
    }
}
