/*
 * Checks how a CameraBrain picks among virtual cameras, blends between them and predicts a blend.
 * Each test builds its own Stage with a subject, a real camera carrying the brain, and two virtual
 * cameras named in the blend table. One frame lets the brain settle on the first view; raising the
 * other's Priority to 100 then starts the blend, and the real camera's position is read as time
 * runs. Scene object names matter, since the blend table is looked up by them.
 */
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
        // The general entry comes first and lasts 9 s, yet the exact pair must win: after half a
        // second the camera is halfway, which only the 1 s blend gives.
        var blends = new CameraBlends().Add(CameraBlends.Any, "Side", Ease.Linear, 9).Add("Top", "Side", Ease.Linear, 1);
        var camera = stage.Spawn(new Camera(), new CameraBrain { Blends = blends }).Transform;
        new SceneObject("Top", new VirtualCamera { LookAt = subject }).At(0, 10, 0).Spawn();
        // Priority 0 keeps this view below Top, which has the default priority, until the test
        // raises it.
        var side = new VirtualCamera { Priority = 0, Follow = subject, FollowOffset = new(8, 0, 0), LookAt = subject };
        // With no amplitude the noise adds nothing, so exact positions can be compared until the
        // last step turns it on.
        new SceneObject("Side", side, new CameraNoise { AmplitudeGain = 0 }.As(out var noise)).Spawn();
        stage.Frames();
        Near.Equal(new(0, 10, 0), camera.Position);

        side.Priority = 100;
        stage.Seconds(0.5f);
        // Midway between (0, 10, 0) and the subject's (0, 0, 5) plus the offset (8, 0, 0).
        Near.Equal(new(4, 5, 2.5f), camera.Position);
        Near.Equal((subject.Position - camera.Position).Normalized, camera.Forward);

        // The subject moves in mid-blend, so the blend must aim at the followed position as it is
        // now and end at z = 7, not 5.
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
        // The views stand 10 units before and behind the subject. A straight blend would be at the
        // subject itself by now, with an offset of 0; the swing keeps the horizontal distance at
        // 10 and also rises.
        Assert.InRange(offset.XZ.Length(), 9.99f, 10.01f);
        Assert.InRange(offset.Y, 1, 5);
        Near.Equal((subject.Position - camera.Position).Normalized, camera.Forward);

        stage.Seconds(0.5f);
        Near.Equal(new(0, 0, 15), camera.Position);
    }

    /// <summary>The rise and the way round that the camera blended to asks for, and the swing the brain foretells.</summary>
    public static TheoryData<float, OrbitWay, float> Swings => new()
    {
        // Rise, way, and which side of the subject the camera passes halfway (+x or −x).
        { VirtualCamera.HalfTurnRise, OrbitWay.Shorter, 1 },
        { 0, OrbitWay.Shorter, 1 },
        { VirtualCamera.HalfTurnRise, OrbitWay.Longer, -1 },
    };

    [Theory]
    [MemberData(nameof(Swings))]
    public void The_brain_foretells_the_way_a_blend_will_swing_as_the_camera_blended_to_asks(float rise, OrbitWay way, float side)
    {
        using var stage = new Stage();
        var subject = stage.Spawn().At(0, 0, 5).Transform;
        var blends = new CameraBlends().Add("Behind", "Ahead", Ease.OutCubic, 1, orbits: true);
        var brain = new CameraBrain { Blends = blends };
        var camera = stage.Spawn(new Camera(), brain).Transform;
        // A little to the right of straight ahead, so that the shorter way passes the subject's right.
        new SceneObject("Behind", new VirtualCamera { Follow = subject, FollowOffset = new(1, 0, -10), LookAt = subject }).Spawn();
        var ahead = new VirtualCamera { Priority = 0, LookAt = subject, OrbitRise = rise, OrbitWay = way };
        new SceneObject("Ahead", ahead).At(1, 0, 15).Spawn();
        stage.Frames();

        // The forecast is taken while Behind is still live and splits the 1 s blend into four
        // steps. The real blend is then run in the same quarter seconds and must pass through each
        // forecast position, easing included.
        var foretold = brain.WayTo(ahead, new(1, 0, 15), 4);
        Assert.Equal([0.25f, 0.5f, 0.75f, 1], foretold.Select(step => step.Seconds));
        ahead.Priority = 100;
        foreach (var (_, _, position) in foretold)
        {
            stage.Seconds(0.25f);
            Near.Equal(position, camera.Position);
        }
        // At half the time OutCubic has covered 1 − 0.5³ = 0.875 of the swing. That is still short
        // of the far end, so the sign of x tells which side was taken.
        var halfway = foretold[1].Position - subject.Position;
        Assert.Equal(side, MathF.Sign(halfway.X));
        // Only a swing that rises passes above the two ends.
        Assert.Equal(rise > 0, halfway.Y > 0.5f);
    }
}
