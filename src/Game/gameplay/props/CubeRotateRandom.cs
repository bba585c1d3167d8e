using System.Numerics;
using Brisklane.Framework;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;

namespace Brisklane.Gameplay;

/// <summary>Gives a crate a small random yaw, so that a row of them does not look laid by a machine.</summary>
public sealed class CubeRotateRandom : BkBehaviour
{
    protected override void OnCreate() => Transform.LocalEulerAngles = Vector3.Up * BkRandom.RandomRange(-5f, 5f);
}
