using Strideform.Engine.Physics;
using Strideform.Engine.Scenes;
using Strideform.Engine.Tweens;

namespace Brisklane.MyNewGame;

/// <summary>A coin of the runner's track: the runner's reach, on layer 8, takes it.</summary>
public sealed class Coin : Component
{
    public const int TakerLayer = 8;

    public float rotationSpeed = 1;

    /// <summary>Its spin, when one runs.</summary>
    public Tween? tween;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Owner.Layer != TakerLayer)
            return;
        if (tween is { IsActive: true })
            tween.Kill();
        Owner.SetActive(false);
    }

    protected override void OnDestroy()
    {
        tween?.Kill();
        tween = null;
    }
}
