using Brisklane.Framework;
using Brisklane.Gameplay;
using Brisklane.MyNewGame;

namespace Strideform.Content.Levels;

/// <summary>What stands on a course besides the track: coins, the finish line and the kill volume below it all.</summary>
public static class Props
{
    private static readonly Color Gold = Color.Hex(0xFFC228);
    private static readonly Color DeepGold = Color.Hex(0xDE8A0B);

    /// <summary>A spinning coin that the walker's waist collects.</summary>
    public static SceneObject Coin()
    {
        var face = Shared("Coin", mesh => mesh
            .Cylinder(0.55f, 0.16f, bevel: 0.05f).Rotated(90, 0, 0).Colored(Gold)
            .Cylinder(0.36f, 0.2f, bevel: 0.03f).Rotated(90, 0, 0).Colored(DeepGold)
            .Box(0.2f, 0.2f, 0.24f, 0.03f).Rotated(0, 0, 45).Colored(Gold));
        var shown = Model("Face", face, Plastic);
        return new SceneObject("Coin",
            new NewCoin3D { coinTransform = shown.Transform, onCollectCoinEvent = Events.CollectCoin },
            new SphereCollider { Radius = 0.6f, IsTrigger = true },
            shown);
    }

    /// <summary>A chequered band across the track with an arch over it; crossing it is the end of the level.</summary>
    public static SceneObject FinishLine(Vector3 at, float width)
    {
        const int squares = 10;
        var size = width / squares;
        var band = Shared("Finish band", mesh =>
        {
            for (var row = 0; row < 2; row++)
            {
                for (var i = 0; i < squares; i++)
                {
                    mesh.Box(size, 0.06f, size).At((i + 0.5f) * size - width / 2, 0.03f, (row - 0.5f) * size)
                        .Colored((i + row) % 2 == 0 ? Color.White : Theme.Ink);
                }
            }
            return mesh;
        });
        var banner = Shared("Finish banner", mesh =>
        {
            for (var row = 0; row < 2; row++)
            {
                for (var i = 0; i < squares; i++)
                {
                    mesh.Box(size, 0.45f, 0.12f).At((i + 0.5f) * size - width / 2, (row + 0.5f) * 0.45f, 0)
                        .Colored((i + row) % 2 == 0 ? Color.White : Theme.Ink);
                }
            }
            foreach (var side in new[] { -1f, 1 })
            {
                mesh.Cylinder(0.12f, 6.4f).At(side * (width / 2 + 0.1f), -2.9f, 0).Colored(Color.White)
                    .Sphere(0.24f).At(side * (width / 2 + 0.1f), 0.4f, 0).Colored(Gold);
            }
            return mesh;
        });
        var trigger = new BoxCollider { Size = new(width, 4, 0.4f), Centre = new(0, 2, 0), IsTrigger = true };
        return new SceneObject("Finish line",
            new LevelEnd { triggerCollider = trigger }, trigger,
            Model("Band", band, Plastic),
            Model("Banner", banner, Plastic).At(0, 5.6f, 0)).At(at);
    }

    /// <summary>A thick volume under the course, from one end to the other, that ends the run of a walker who falls.</summary>
    public static SceneObject KillVolume(Vector3 from, Vector3 to)
    {
        const float top = -2.6f, depth = 12;
        var length = to.Z - from.Z;
        var lowest = Math.Min(from.Y, to.Y);
        return new SceneObject("Kill volume",
            new Destroyer(),
            new BoxCollider { Size = new(60, depth, length), Centre = new(0, lowest + top - depth / 2, from.Z + length / 2), IsTrigger = true })
            .OnLayer(LayersInt.IgnoreRaycast);
    }
}
