using System.Numerics;
using Brisklane.Strideform;
using Strideform.Engine.Maths;
using Strideform.Engine.Physics;
using Strideform.Engine.Scenes;
using Strideform.Engine.Timing;

namespace Strideform.Content.Characters;

/// <summary>
/// While the gait is drawn the walker's shoulders and face are shown turned to the player, so that its face is seen
/// three-quarters from the drawing camera beside it; once it walks, they turn back ahead. Only what is drawn turns: the
/// meshes hung on the physical bones of the upper body. The bones, their joints and so the walk are left exactly as they
/// are, and the hips and legs, whose side the drawing needs, stay in profile.
/// </summary>
public sealed class FacesThePlayer : Component
{
    /// <summary>How far the shoulders turn from ahead towards the player, about the spine.</summary>
    public const float ShoulderTurn = 25;

    /// <summary>How far the face turns from ahead, about the neck: as far as the look would take the head.</summary>
    public const float FaceTurn = 65;

    /// <summary>The seconds in which the walker turns back ahead as it sets off.</summary>
    public const float TurnAheadSeconds = 0.4f;

    public required PlayerStrideform player;

    /// <summary>The physical spine and head: the upper body turns about the one, and the face about the other.</summary>
    public required Transform spine;

    public required Transform head;

    /// <summary>The place of each mesh on its bone, as it was hung there.</summary>
    [NotCopied] private readonly Dictionary<Transform, (Vector3 Position, Quaternion Rotation)> _hung = [];

    [NotCopied] private float _share = 1;

    /// <summary>How far round the walker is shown, from 0 (ahead) to 1 (turned to the player).</summary>
    public float Share => _share;

    protected override void OnLateFrame()
    {
        if (_share <= 0)
            return;
        if (player.StartWalk)
            _share = Math.Max(0, _share - Time.Delta / TurnAheadSeconds);
        var eased = _share * _share * (3 - 2 * _share);
        var shoulders = Quaternion.AngleAxis(ShoulderTurn * eased, spine.Up);
        var face = Quaternion.AngleAxis((FaceTurn - ShoulderTurn) * eased, head.Up);
        Show(spine, shoulders, face);
        if (_share > 0)
            return;
        foreach (var (mesh, hung) in _hung.Where(each => each.Key.Exists()))
            (mesh.LocalPosition, mesh.LocalRotation) = hung;
        _hung.Clear();
    }

    /// <summary>Places the meshes of a bone and of the physical bones below it, turned about the spine and the neck.</summary>
    private void Show(Transform bone, Quaternion shoulders, Quaternion face)
    {
        var underHead = bone.IsWithin(head);
        foreach (var child in bone.Children)
        {
            if (child.Owner.Get<RigidBody>() != null)
            {
                Show(child, shoulders, face);
                continue;
            }
            if (!_hung.TryGetValue(child, out var hung))
                _hung[child] = hung = (child.LocalPosition, child.LocalRotation);
            var (position, rotation) = (bone.TransformPoint(hung.Position), bone.Rotation * hung.Rotation);
            if (underHead)
                (position, rotation) = (head.Position + face * (position - head.Position), face * rotation);
            child.Position = spine.Position + shoulders * (position - spine.Position);
            child.Rotation = shoulders * rotation;
        }
    }
}
