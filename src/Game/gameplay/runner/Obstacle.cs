using Strideform.Engine.Scenes;

namespace Brisklane.MyNewGame;

/// <summary>Something on the track that ends a run. What it would do to a runner that bumps it is data only.</summary>
public sealed class Obstacle : Component
{
    public float bumpForce = -20;
    public float slowDown = 0.5f;
}
