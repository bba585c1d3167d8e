using Strideform.Engine.Scenes;

namespace Brisklane.MyNewGame;

/// <summary>Spins its child a fixed step a frame.</summary>
public sealed class Crown : Component
{
    public required Transform childTransform;

    /// <summary>Degrees a frame.</summary>
    public float speed = 2;

    /// <summary>The answer to the per-frame event.</summary>
    public void DoUpdate(bool _) => childTransform.LocalEulerAngles = childTransform.LocalEulerAngles with { Y = childTransform.LocalEulerAngles.Y + speed };
}
