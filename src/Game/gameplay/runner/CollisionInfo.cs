using System.Numerics;
using Strideform.Engine.Canvas;
using Strideform.Engine.Scenes;

namespace Brisklane.MyNewGame;

/// <summary>What a cast along the track met.</summary>
public sealed record CollisionInfo(Vector3 castCenter, Vector3 direction, bool collision, float collisionDistance, float levelDistance, int layer);
