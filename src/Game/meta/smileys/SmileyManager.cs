using System.Numerics;
using Strideform.Engine.Assets;
using Strideform.Engine.Graphics;
using Strideform.Engine.Scenes;
using Strideform.Engine.Timing;
using Strideform.Engine.Tweens;

namespace Brisklane.Meta;

/// <summary>The faces that the player's emoji can pull, by what happened.</summary>
public sealed class SmileyConfig : ConfigAsset
{
    public List<Sprite> OpponentGetFirstSmileys = [];
    public List<Sprite> PlayerGetFirstSmileys = [];
    public List<Sprite> GameStartedSmileys = [];
}

/// <summary>An emoji over the player that reacts to the standings: a greeting, joy at leading, dismay at being passed.</summary>
public sealed class SmileyManager : Component
{
    private const float HoldSeconds = 2;

    public required SmileyConfig Config;
    public required SpriteRenderer SpriteRenderer;
    public required Transform AnimatedTr;

    [NotCopied]
    private Sequence? _anim;

    [NotCopied]
    private bool _playerReachedLine;

    [NotCopied]
    private Camera? _mainCamera;

    public void OnGameStarted() => ChangeSpriteAndAnimated(Any(Config.GameStartedSmileys));

    /// <param name="rank">1 when the player leads, 2 when an opponent does.</param>
    public void OnRankChanged(int rank)
    {
        if (rank == 2)
            OnOpponentGetFirst();
        else if (rank == 1)
            OnPlayerGetFirst();
    }

    public void OnFinished(bool isPlayer)
    {
        if (isPlayer)
            _playerReachedLine = true;
        else if (!_playerReachedLine)
            OnOpponentGetFirst();
    }

    protected override void OnCreate()
    {
        AnimatedTr.LocalScale = Vector3.Zero;
        _mainCamera = Camera.Main;
    }

    protected override void OnFrame()
    {
        if (_mainCamera.OrNone() is { } camera)
            AnimatedTr.LookAt(camera.Transform.Position);
    }

    private void OnPlayerGetFirst() => ChangeSpriteAndAnimated(Any(Config.PlayerGetFirstSmileys));

    private void OnOpponentGetFirst() => ChangeSpriteAndAnimated(Any(Config.OpponentGetFirstSmileys));

    private void ChangeSpriteAndAnimated(Sprite? sprite)
    {
        if (sprite == null)
            return;
        _anim?.Complete();
        SpriteRenderer.Sprite = sprite;
        AnimatedTr.LocalScale = Vector3.Zero;
        _anim = Tween.Sequence()
            .Append(AnimatedTr.TweenScale(1.1f, 0.2f).Eased(Ease.InBack))
            .Append(AnimatedTr.TweenScale(1, 0.1f).Eased(Ease.OutBack))
            .AppendInterval(HoldSeconds)
            .Append(AnimatedTr.TweenScale(0, 0.2f));
        _anim.For(this);
    }

    // A case with no face authored shows nothing rather than failing.
    private static Sprite? Any(List<Sprite> sprites) => sprites.Count == 0 ? null : sprites[Chance.Range(0, sprites.Count)];
}
