using System.Numerics;
using Brisklane.Devkit;
using Brisklane.Framework;
using Brisklane.Gameplay;
using Brisklane.Meta;
using Brisklane.MyNewGame;
using Strideform.Content.Catalogue;
using Strideform.Content.Scenery;
using Strideform.Content.Screens.Kit;
using Strideform.Content.Wiring;
using Strideform.Engine.Assets;
using Strideform.Engine.Graphics;
using Strideform.Engine.Maths;
using Strideform.Engine.Physics;
using Strideform.Engine.Scenes;
using Strideform.Engine.Tweens;
using static Strideform.Content.Scenery.Models;

namespace Strideform.Content.Levels;

/// <summary>What stands on a course besides the track: coins, the finish line and the kill volume below it all.</summary>
public static class Props
{
    private static readonly Color Gold = Color.Hex(0xFFC228);
    private static readonly Color DeepGold = Color.Hex(0xDE8A0B);

    /// <summary>A spinning coin that the walker's waist collects.</summary>
    public static SceneObject Coin()
    {
        var shown = Model("Face", CoinFace(), Plastic);
        return new SceneObject("Coin",
            new NewCoin3D { coinTransform = shown.Transform, onCollectCoinEvent = Events.CollectCoin },
            new SphereCollider { Radius = 0.6f, IsTrigger = true },
            shown);
    }

    /// <summary>A coin of the runner's track, which the player's runner takes with its coin reach and which pays as any other.</summary>
    public static SceneObject SpinningCoin()
    {
        var shown = Model("Face", CoinFace(), Plastic);
        var coin = new Coin();
        return new SceneObject("Spinning coin", new PaysCoin { Coin = coin, Face = shown.Transform }, coin,
            new SphereCollider { Radius = 0.6f, IsTrigger = true }, shown);
    }

    // A level holds dozens of coins, each drawn twice with its shadow, and at their size on screen fewer segments show no corners.
    // The shadow is the rim's alone: the raised middle stands out of it by less than a texel of the sun's map.
    private static Mesh CoinFace() => AssetStore.Cached("Coin", () =>
    {
        var rim = new MeshBuilder().Cylinder(0.55f, 0.16f, bevel: 0.05f, segments: 20).Rotated(90, 0, 0).Colored(Gold).Build();
        var face = new MeshBuilder().Add(rim)
            .Cylinder(0.36f, 0.2f, bevel: 0.03f, segments: 16).Rotated(90, 0, 0).Colored(DeepGold)
            .Box(0.2f, 0.2f, 0.24f, 0.03f).Rotated(0, 0, 45).Colored(Gold)
            .Build("Coin");
        face.Caster = rim.Caster ?? rim;
        return face;
    });

    /// <summary>The finish grid's cubes are this big: the track is eleven of them across.</summary>
    private const float GridScale = Track.Width / 11;

    private static Material Checker(Color color) =>
        Entry.Of(() => new Material { Color = color, Gloss = 0.5f }, name: color == Color.White ? "Checker white" : "Checker ink");

    /// <summary>A chequered band across the track with an arch over it; crossing it is the end of the level.</summary>
    public static SceneObject FinishLine(Vector3 at, float width)
    {
        const int squares = 10;
        var size = width / squares;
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
        var grid = new EndScript { cubeWhite = Checker(Color.White), cubeBlack = Checker(Theme.Ink) };
        var burst = new SceneObject("Finish grid", grid).At(0, 0.03f - GridScale / 2, 0).Scaled(GridScale);
        grid.DOIT();
        // The grid runs far to either side; only the squares on the track are shown and burst.
        foreach (var cube in grid.list.Where(body => Math.Abs(body.Transform.LocalPosition.X) > squares / 2))
            cube.Owner.SetActive(false);
        return new SceneObject("Finish line",
            new LevelEnd { triggerCollider = trigger }, trigger,
            new BurstsOnWalker { grid = grid },
            burst,
            Model("Banner", banner, Plastic).At(0, 5.6f, 0)).At(at);
    }

    /// <summary>A wooden crate that a walker's foot can kick off the track.</summary>
    public static SceneObject Crate()
    {
        var wood = Color.Hex(0xE0A15E);
        var shown = Shared("Crate", mesh => mesh
            .Box(1, 1, 1, 0.08f).Colored(wood)
            .Box(1.04f, 0.18f, 1.04f, 0.04f).At(0, 0.38f, 0).Colored(Color.Hex(0xB06C34))
            .Box(1.04f, 0.18f, 1.04f, 0.04f).At(0, -0.38f, 0).Colored(Color.Hex(0xB06C34)));
        return new SceneObject("Crate", new RigidBody { Mass = 1.5f }, new BoxCollider { Size = Vector3.One }, new CubeRotateRandom(),
            Model("Box", shown, Plastic)).At(0, 0.5f, 0);
    }

    /// <summary>A golden key that spins over the track.</summary>
    public static SceneObject Key()
    {
        var face = Shared("Key", mesh => mesh
            .Torus(0.42f, 0.12f).Rotated(90, 0, 0).At(0, 0.5f, 0).Colored(Gold)
            .Box(0.16f, 1.1f, 0.16f, 0.04f).At(0, -0.3f, 0).Colored(Gold)
            .Box(0.36f, 0.14f, 0.16f, 0.04f).At(0.18f, -0.7f, 0).Colored(DeepGold)
            .Box(0.28f, 0.14f, 0.16f, 0.04f).At(0.14f, -0.45f, 0).Colored(DeepGold));
        var shown = Model("Face", face, Plastic);
        return new SceneObject("Key", new KeyCollectable { shown = shown.Transform },
            new SphereCollider { Radius = 0.7f, IsTrigger = true }, shown);
    }

    /// <summary>The bonus level's reward chest, which opens as the walker reaches it and flies its coins to it.</summary>
    public static SceneObject Chest(int coins)
    {
        var box = ChestBox(coins, out var chest);
        // Beside the centre line, so that the walker passes it rather than running into it.
        return new SceneObject("Chest",
            box.At(Track.Width / 2 - 1.3f, 0, 0).Rotated(0, 200, 0),
            new SceneObject("Reach", new OpensOnWalker { chest = chest },
                new BoxCollider { Size = new(Track.Width, 5, 3), Centre = new(0, 2.5f, -1.5f), IsTrigger = true }));
    }

    /// <summary>The reward chest itself, its latch towards +z; whoever places it says what opens it.</summary>
    public static SceneObject ChestBox(int coins, out ChestAnimation chest)
    {
        var wood = Color.Hex(0xC9773A);
        var body = Shared("Chest body", mesh => mesh
            .Box(2.4f, 1.3f, 1.6f, 0.12f).At(0, 0.65f, 0).Colored(wood)
            .Box(2.5f, 0.2f, 1.7f, 0.05f).At(0, 1.2f, 0).Colored(Gold)
            .Box(0.3f, 1.3f, 1.7f, 0.05f).At(-0.9f, 0.65f, 0).Colored(Gold)
            .Box(0.3f, 1.3f, 1.7f, 0.05f).At(0.9f, 0.65f, 0).Colored(Gold));
        var lid = Shared("Chest lid", mesh => mesh
            .Box(2.4f, 0.6f, 1.6f, 0.2f).At(0, 0.3f, 0.8f).Colored(wood)
            .Box(0.4f, 0.5f, 0.2f, 0.05f).At(0, 0.1f, 1.65f).Colored(Gold));
        var top = Model("Lid", lid, Plastic).At(0, 1.3f, -0.8f);
        chest = new ChestAnimation
        {
            chestTop = top.Transform,
            // Only thrown: the chest itself raises the collect event for each, when it reaches whoever it flies to.
            coin3DTemplate = new SceneObject("Thrown coin", new RigidBody { Mass = 0.2f }, new SphereCollider { Radius = 0.5f },
                Model("Face", CoinFace(), Plastic)).Scaled(0.7f),
            onCollectCoinEvent = Events.CollectCoin,
            numberOfCoins = coins,
        };
        return new SceneObject("Box", chest, Model("Body", body, Plastic), top);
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
