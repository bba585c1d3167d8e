using System.Globalization;
using Brisklane.Framework;
using Brisklane.Strideform;
using Strideform.Engine.Animation;
using Strideform.Engine.Physics;
using Strideform.Engine.Scenes;
using Strideform.Engine.Timing;
using Strideform.Workbench.Scripts;

namespace Strideform.Workbench.Commands;

/// <summary>
/// Plays one drawing and prints, every third frame of its first eight seconds of walking, where the hips are and how fast
/// they go, the legs' weights, and for each foot whether it stands on something and where it is and where its goal is,
/// both from the hips: what a tuner reads to see which part of a loop carries the body.
/// </summary>
internal static class GaitTrace
{
    private static readonly float Seconds = float.TryParse(Environment.GetEnvironmentVariable("TRACE_SECONDS"), out var s) ? s : 8;

    public static int Run(Options options, HandLoop loop) => Play.Directed(options with { Data = null }, director =>
    {
        director.Gait(loop);
        director.Press("Start", 5);
        var started = Time.SinceSceneLoad;
        var player = GameManager.Required.player!;
        var ragdoll = player.ragdollController.ActiveRagdollInstance;
        var hips = ragdoll.PhysicalTorso;
        Transform[] feet = [ragdoll.GetPhysicalBone(Bone.LeftFoot)!, ragdoll.GetPhysicalBone(Bone.RightFoot)!];
        Transform[] goals = [player.IK.LeftFootTarget!, player.IK.RightFootTarget!];
        var frame = 0;
        director.Until(() =>
        {
            if (frame++ % 3 == 0)
                Console.WriteLine(Line(Time.SinceSceneLoad - started, hips, player, feet, goals));
            return director.Outcome != null || Time.SinceSceneLoad - started > Seconds;
        }, Seconds + 10);
        Console.WriteLine(director.Outcome ?? "still walking");
        return 0;
    });

    private static string Line(float time, RigidBody hips, PlayerStrideform player, Transform[] feet, Transform[] goals)
    {
        var at = hips.Transform.Position;
        var line = string.Create(CultureInfo.InvariantCulture,
            $"{time,5:0.00} z {at.Z,6:0.00} y {at.Y,5:0.00} v {hips.Velocity.Z,5:0.0} weights {player.IK.LeftLegIKWeight:0.0}/{player.IK.RightLegIKWeight:0.0}");
        for (var i = 0; i < feet.Length; i++)
        {
            var (foot, goal) = (feet[i].Position - at, goals[i].Position - at);
            line += string.Create(CultureInfo.InvariantCulture,
                $" | {(i == 0 ? "left" : "right")} {(Gaits.IsOnTrack(feet[i]) ? "down" : "up  ")} at {foot.Z,5:0.00},{foot.Y,5:0.00} goal {goal.Z,5:0.00},{goal.Y,5:0.00}");
        }
        return line;
    }
}
