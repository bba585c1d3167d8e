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

/// <summary>Spins its child a fixed step a frame.</summary>
public sealed class Crown : Component
{
    public required Transform childTransform;

    /// <summary>Degrees a frame.</summary>
    public float speed = 2;

    /// <summary>The answer to the per-frame event.</summary>
    public void DoUpdate(bool _) => childTransform.LocalEulerAngles = childTransform.LocalEulerAngles with { Y = childTransform.LocalEulerAngles.Y + speed };
}

/// <summary>A blob shadow laid on the ground below, and hidden where there is none within reach.</summary>
public sealed class FakeShadow : Component
{
    public float maxShadowDistance = 10;
    public required SpriteRenderer spriteRenderer;

    /// <summary>The answer to the per-frame event.</summary>
    public void DoUpdate(bool _)
    {
        var hit = Simulation.Raycast(Transform.Position + Vector3.Up, Vector3.Down, out var at, maxShadowDistance + 1, LayerMask.Of(0));
        spriteRenderer.IsEnabled = hit;
        if (hit)
            spriteRenderer.Transform.Position = spriteRenderer.Transform.Position with { Y = at.Point.Y + 0.01f };
    }
}

/// <summary>Raises each building of a skyline by its own random height.</summary>
public sealed class BuildingsParent : BkBehaviour
{
    public MinMaxFloat height;

    protected override void OnCreate()
    {
        foreach (var child in Transform.Children)
            child.LocalPosition += new Vector3(0, Chance.Range(height.min, height.max), 0);
    }
}

/// <summary>Something on the track that ends a run. What it would do to a runner that bumps it is data only.</summary>
public sealed class Obstacle : Component
{
    public float bumpForce = -20;
    public float slowDown = 0.5f;
}

/// <summary>What a cast along the track met.</summary>
public sealed record CollisionInfo(Vector3 castCenter, Vector3 direction, bool collision, float collisionDistance, float levelDistance, int layer);

/// <summary>The picture of a level in a level chooser.</summary>
public sealed class CanvasLevelSelectionImage : Component
{
    public Image? image;
}
