using System.Numerics;
using Strideform.Engine.Cameras;
using Strideform.Engine.Graphics;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;
using Strideform.Engine.Tweens;

namespace Strideform.Tests.Engine;

public sealed class VirtualCameraTests
{
    [Fact]
    public void The_brain_cuts_to_the_first_view_then_blends_by_name_and_keeps_its_subject_in_sight()
    {
        using var stage = new Stage();
        var subject = stage.Spawn().At(0, 0, 5).Transform;
        var blends = new CameraBlends().Add(CameraBlends.Any, "Side", Ease.Linear, 9).Add("Top", "Side", Ease.Linear, 1);
        var camera = stage.Spawn(new Camera(), new CameraBrain { Blends = blends }).Transform;
        new SceneObject("Top", new VirtualCamera { LookAt = subject }).At(0, 10, 0).Spawn();
        var side = new VirtualCamera { Priority = 0, Follow = subject, FollowOffset = new(8, 0, 0), LookAt = subject };
        new SceneObject("Side", side, new CameraNoise { AmplitudeGain = 0 }.As(out var noise)).Spawn();
        stage.Frames();
        Near.Equal(new(0, 10, 0), camera.Position);

        side.Priority = 100;
        stage.Seconds(0.5f);
        Near.Equal(new(4, 5, 2.5f), camera.Position);
        Near.Equal((subject.Position - camera.Position).Normalized, camera.Forward);

        subject.Position = new(0, 0, 7);
        stage.Seconds(0.5f);
        Near.Equal(new(8, 0, 7), camera.Position);

        noise.AmplitudeGain = 1;
        stage.Frames();
        Assert.InRange(Vector3.Distance(new(8, 0, 7), camera.Position), 0.01f, 0.5f);
    }

    [Fact]
    public void An_orbiting_blend_swings_round_the_subject_at_its_distance_instead_of_cutting_through_it()
    {
        using var stage = new Stage();
        var subject = stage.Spawn().At(0, 0, 5).Transform;
        var blends = new CameraBlends().Add("Behind", "Ahead", Ease.Linear, 1, orbits: true);
        var camera = stage.Spawn(new Camera(), new CameraBrain { Blends = blends }).Transform;
        new SceneObject("Behind", new VirtualCamera { Follow = subject, FollowOffset = new(0, 0, -10), LookAt = subject }).Spawn();
        var ahead = new VirtualCamera { Priority = 0, Follow = subject, FollowOffset = new(0, 0, 10), LookAt = subject };
        new SceneObject("Ahead", ahead).Spawn();
        stage.Frames();

        ahead.Priority = 100;
        stage.Seconds(0.5f);
        var offset = camera.Position - subject.Position;
        Assert.InRange(offset.XZ.Length(), 9.99f, 10.01f);
        Assert.InRange(offset.Y, 1, 5);
        Near.Equal((subject.Position - camera.Position).Normalized, camera.Forward);

        stage.Seconds(0.5f);
        Near.Equal(new(0, 0, 15), camera.Position);
    }
}
