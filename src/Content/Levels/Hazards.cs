using System.Numerics;
using Brisklane.Devkit;
using Brisklane.Gameplay;
using Strideform.Content.Catalogue;
using Strideform.Content.Scenery;
using Strideform.Content.Screens.Kit;
using Strideform.Content.Wiring;
using Strideform.Engine.Graphics;
using Strideform.Engine.Maths;
using Strideform.Engine.Physics;
using Strideform.Engine.Scenes;
using Strideform.Engine.Tweens;
using static Strideform.Content.Scenery.Models;

namespace Strideform.Content.Levels;

/// <summary>What a course throws at the walker: ice, saws, turning bars, sliding platforms, low roofs and a wall.</summary>
public static class Hazards
{
    private static readonly Color Steel = Color.Hex(0xD9E2F2);
    private static readonly Color Glass = Color.Hex(0x9FE7FF);

    /// <summary>Pale, glossy ice, the same in every palette.</summary>
    public static Material Ice => Entry.Of(() => new Material { Color = Color.Hex(0xCDEFFF), Gloss = 0.9f, Rim = 0.5f });

    public static PhysicsMaterial Slippery => Entry.Of(() => new PhysicsMaterial { Friction = 0.08f });

    /// <summary>A saw blade standing across the track, half sunk into it, that spins and sweeps from side to side.</summary>
    public static SceneObject Saw(float sweep, float seconds)
    {
        var blade = Shared("Saw blade", mesh =>
        {
            mesh.Cylinder(0.9f, 0.12f, bevel: 0.02f, segments: 24).Rotated(90, 0, 0).Colored(Theme.Coral)
                .Cylinder(0.42f, 0.16f, bevel: 0.04f).Rotated(90, 0, 0).Colored(Color.White)
                .Cylinder(0.2f, 0.22f, bevel: 0.04f).Rotated(90, 0, 0).Colored(Theme.Ink);
            for (var i = 0; i < 12; i++)
            {
                var angle = i * 30f;
                var at = Quaternion.Euler(0, 0, angle) * new Vector3(0, 0.93f, 0);
                mesh.Box(0.22f, 0.28f, 0.1f).Rotated(0, 0, angle + 20).At(at).Colored(Theme.Coral);
            }
            return mesh;
        });
        var slot = Shared("Saw slot", mesh => mesh.Box(1, 0.05f, 0.3f, 0.02f).Colored(Theme.Ink));
        var saw = new Saw { rotationAngle = new(0, 0, -90), rotationSpeed = 0.12f, movePosition = new(sweep, 0, 0), moveSpeed = seconds, moveEase = Ease.InOutSine };
        var spinner = new SceneObject("Blade", saw, Events.GameHasStarted.Calls(saw.OnStart),
            new Destroyer(), new SphereCollider { Radius = 0.9f, IsTrigger = true },
            Model("Face", blade, Plastic)).At(-sweep / 2, 0.1f, 0);
        return new SceneObject("Saw", spinner, Model("Slot", slot, Plastic).At(0, 0.02f, 0).Scaled(sweep + 1, 1, 1));
    }

    /// <summary>A bar at shin height, turning about a post at the left edge of the track; it trips, it does not kill.</summary>
    public static SceneObject TurningBar(float length, float degreesPerSecond)
    {
        var arm = Shared(("Turning bar", length), mesh => mesh
            .Capsule(new Vector3(0, 0, 0), new Vector3(length, 0, 0), 0.2f).Colored(Theme.Coral)
            .Cylinder(0.4f, 0.5f, bevel: 0.08f).At(0, -0.1f, 0).Colored(Theme.Ink));
        var post = Shared("Bar post", mesh => mesh.Cylinder(0.3f, 1.2f, bevel: 0.06f).At(0, 0.6f, 0).Colored(Steel));
        var spin = new ConstantRotation { rotSpeed = degreesPerSecond, axis = Vector3.Up, rot = true, randomizeDirection = true };
        var body = new RigidBody { IsKinematic = true };
        var bar = new SceneObject("Bar", spin, body, Events.FixedUpdateBool.Calls(spin.ONFixedUpdate),
            new CapsuleCollider { Radius = 0.2f, Height = length + 0.4f, Axis = Axis.X, Centre = new(length / 2, 0, 0) },
            Model("Arm", arm, Plastic)).At(0, 0.45f, 0);
        return new SceneObject("Turning bar", bar, Model("Post", post, Plastic)).At(-Track.Width / 2 - 0.3f, 0, 0);
    }

    /// <summary>A platform that fills part of a gap and slides across it, from one side of the track to the other.</summary>
    public static SceneObject Slider(float gap, float width, float seconds)
    {
        var body = new RigidBody { IsKinematic = true };
        var length = gap - 0.6f;
        return new SceneObject("Slider",
            new SlidingPlatform { body = body, travel = new(Track.Width - width, 0, 0), seconds = seconds }, body,
            new BoxCollider { Size = new(width, Track.Thickness, length), Centre = new(0, -Track.Thickness / 2, 0) },
            Track.Slab(length, width, material: Surfaces.Ground2).At(0, 0, -length / 2)).OnLayer(LayersInt.Ground);
    }

    /// <summary>A roof on four posts over a stretch of track; its underside is at the height given.</summary>
    public static SceneObject Roof(float length, float height)
    {
        var slab = Shared(("Roof", length), mesh => mesh.Box(Track.Width + 0.6f, 0.5f, length, 0.12f).At(0, 0.25f, length / 2).Colored(Theme.Coral));
        var post = Shared(("Roof post", height), mesh => mesh.Cylinder(0.18f, height, bevel: 0.04f).At(0, height / 2, 0).Colored(Steel));
        List<SceneObject> parts = [Model("Top", slab, Plastic).At(0, height, 0)];
        foreach (var (x, z) in new[] { (-1f, 0f), (1f, 0f), (-1f, 1f), (1f, 1f) })
            parts.Add(Model("Post", post, Plastic).At(x * (Track.Width / 2 + 0.25f), 0, z * length));
        var roof = new SceneObject("Roof collider",
            new BoxCollider { Size = new(Track.Width + 0.6f, 0.5f, length), Centre = new(0, height + 0.25f, length / 2) });
        return new SceneObject("Roof", [roof, .. parts]);
    }

    /// <summary>A wall of glass blocks across the track that bursts as the walker comes within reach of it.</summary>
    public static SceneObject Wall(float width)
    {
        var panes = Shared(("Wall", width), mesh =>
        {
            const int across = 4, up = 3;
            var (w, h) = (width / across, 1.4f);
            for (var row = 0; row < up; row++)
            {
                for (var i = 0; i < across; i++)
                {
                    var offset = row % 2 == 0 ? 0 : w / 2;
                    var x = Math.Clamp((i + 0.5f) * w - width / 2 + offset, -width / 2 + w / 2, width / 2 - w / 2);
                    mesh.Box(w - 0.06f, h - 0.06f, 0.3f, 0.04f).At(x, (row + 0.5f) * h, 0).Colored((row + i) % 2 == 0 ? Glass : Color.White);
                }
            }
            return mesh;
        });
        var shown = Model("Panes", panes, Plastic);
        var trigger = new ShattersOnWalker { target = shown.Transform };
        return new SceneObject("Wall", shown,
            new SceneObject("Reach", trigger, new BoxCollider { Size = new(width, 4.2f, 2), Centre = new(0, 2.1f, -1), IsTrigger = true }));
    }
}
