using System.Numerics;
using Brisklane.Framework;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;
using Strideform.Engine.Timing;

namespace Brisklane.Gameplay;

/// <summary>Spins an object about an axis on every physics step while it is set going.</summary>
public sealed class ConstantRotation : BkBehaviour
{
    public float rotSpeed;
    public Vector3 axis = Vector3.Up;
    public bool rot;

    /// <summary>Each enabling turns it one way or the other, at random.</summary>
    public bool randomizeDirection;

    public void Go() => rot = true;

    public void Stop() => rot = false;

    public void SetSpeed(float aSpeed) => rotSpeed = aSpeed;

    /// <summary>The answer to the physics-step event; its flag says nothing here.</summary>
    public void ONFixedUpdate(bool _)
    {
        if (rot)
            Transform.LocalRotation *= Quaternion.Euler(axis * rotSpeed * Time.Delta);
    }

    protected override void OnEnable()
    {
        // Two outcomes, so that either direction can come up.
        if (randomizeDirection && BkRandom.RandomRange(0, 2) == 0)
            rotSpeed = -rotSpeed;
    }
}
