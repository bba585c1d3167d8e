/*
 * Lays a three-row chequered grid of cubes under its own transform and later blows it apart. DOIT
 * has to run first, because it fills list with the bodies that DOExplosion then works through. The
 * cubes stay kinematic, and so unmoved by forces, until the burst frees them.
 */
using System.Numerics;
using Brisklane.Framework;
using Strideform.Engine.Assets;
using Strideform.Engine.Graphics;
using Strideform.Engine.Maths;
using Strideform.Engine.Physics;
using Strideform.Engine.Scenes;
using Strideform.Engine.Timing;

namespace Brisklane.Gameplay;

/// <summary>The chequered finish grid, whose cubes burst away from the walker that crosses it.</summary>
public sealed class EndScript : BkBehaviour
{
    public const int HalfWidth = 50;

    public Material? cubeWhite;
    public Material? cubeBlack;
    public List<RigidBody> list = [];
    public float force = 1000;
    public float rot = 1000;

    /// <summary>Builds three rows of 101 kinematic cubes, white where x + z is even.</summary>
    public void DOIT()
    {
        list = [];
        var layer = LayerNames.Find("END");
        var cube = AssetStore.Cached("Unit cube", () => new MeshBuilder().Box(1, 1, 1).Build("Unit cube"));
        for (var z = -1; z <= 1; z++)
        {
            for (var x = -HalfWidth; x <= HalfWidth; x++)
            {
                // The test is against 0 because % keeps the sign in C#: at x = -50, z = -1 the sum
                // is -51 and the remainder -1, which still gives black.
                var material = (x + z) % 2 != 0 ? cubeBlack : cubeWhite;
                var body = new RigidBody { IsKinematic = true };
                var piece = new SceneObject("Cube", new MeshRenderer { Mesh = cube, Materials = material == null ? [] : [material] },
                    new BoxCollider { Size = Vector3.One }, body);
                if (layer >= 0)
                    piece.OnLayer(layer);
                piece.Transform.SetParent(Transform, keepWorld: false);
                piece.Transform.LocalPosition = new(x, 0, z);
                list.Add(body);
            }
        }
    }

    public void DOExplosion(Vector3 positionPlayer) => StartRoutine(CODOExplosion(positionPlayer));

    private IEnumerator<Wait> CODOExplosion(Vector3 positionPlayer)
    {
        // The whole grid is pushed in one pass before the yield, so the cubes burst together.
        foreach (var body in list)
        {
            body.IsKinematic = false;
            body.AddForce(-force * (positionPlayer - body.Position).Normalized);
            body.AddForce(force * Vector3.Right);
            body.AddTorque(RandomSpin());
            body.AddForce(Vector3.Up * BkRandom.RandomRange(0.3f * force, force));
            // Together with the fixed push to the right above, this gives a sideways force between
            // 0 and 2 * force, 0 to 2000 by default, besides the push away from the player.
            body.AddForce(Vector3.Right * BkRandom.RandomRange(-force, force));
            body.AddForce(Vector3.Forward * BkRandom.RandomRange(-force, force));
            body.AddTorque(RandomSpin());
        }
        yield return Wait.Frame;
    }

    private Vector3 RandomSpin() => new Vector3(BkRandom.RandomValue(), BkRandom.RandomValue(), BkRandom.RandomValue()) * rot;
}
