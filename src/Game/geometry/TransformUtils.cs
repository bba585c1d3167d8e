/*
 * Moves, turns or scales a transform while its direct children keep their world placement. The
 * local setters go through Keeping, which records the children, applies the change and writes the
 * records back in the parent's new space. Deeper descendants are not recorded; they follow their
 * own parent.
 */
using System.Numerics;
using Strideform.Engine.Scenes;

namespace Brisklane.Geometry;

/// <summary>Changes to a transform that leave its direct children where they stand in the world.</summary>
public static class TransformUtils
{
    public readonly record struct TransformData(Transform Transform, Vector3 Position, Quaternion Rotation, Matrix4x4 LocalToWorldMatrix);

    public static List<TransformData> SaveTransformData(Transform t) =>
        [.. t.Children.Select(child => new TransformData(child, child.Position, child.Rotation, child.LocalToWorld))];

    public static void LoadChildsTransformData(Transform parent, List<TransformData> childsData)
    {
        Matrix4x4.Invert(parent.LocalToWorld, out var worldToLocal);
        foreach (var data in childsData)
        {
            data.Transform.Position = data.Position;
            data.Transform.Rotation = data.Rotation;
            // Read only after the world rotation is restored, because the scale below is measured
            // along these axes.
            var rotation = Matrix4x4.CreateFromQuaternion(data.Transform.LocalRotation);
            // Row vectors: a column of the usual notation is a row here.
            var local = data.LocalToWorldMatrix * worldToLocal;
            // Each row of the local matrix is a rotated axis times its scale, so the dot product
            // with the unit axis gives the signed scale. If the parent grows from 1 to 2, a
            // child's row (1, 0, 0) becomes (0.5, 0, 0) and its scale 0.5.
            data.Transform.LocalScale = new(
                Vector3.Dot(Row(rotation, 0), Row(local, 0)), Vector3.Dot(Row(rotation, 1), Row(local, 1)), Vector3.Dot(Row(rotation, 2), Row(local, 2)));
        }
    }

    public static void SetPositionUpdateChilds(Transform t, Vector3 position) => Keeping(t, () => t.LocalPosition = position);

    public static void SetRotationUpdateChilds(Transform t, Quaternion rotation) => Keeping(t, () => t.LocalRotation = rotation);

    public static void SetScaleUpdateChilds(Transform t, Vector3 scale) => Keeping(t, () => t.LocalScale = scale);

    public static void SetTRSUpdateChilds(Transform t, Vector3 position, Quaternion rotation, Vector3 scale) => Keeping(t, () =>
    {
        t.LocalPosition = position;
        t.LocalRotation = rotation;
        t.LocalScale = scale;
    });

    /// <summary>
    /// The children are not held here and scale along. Local 3 under a parent of 2 is 6 in the
    /// world; asking for 12 gives 12 * 3 / 6 = 6.
    /// </summary>
    public static void SetWorldScale(Transform t, Vector3 scale) =>
        t.LocalScale = t.Parent == null ? scale : scale * t.LocalScale / t.WorldScale;

    private static void Keeping(Transform t, Action change)
    {
        var children = SaveTransformData(t);
        change();
        LoadChildsTransformData(t, children);
    }

    private static Vector3 Row(Matrix4x4 m, int i) => i switch
    {
        0 => new(m.M11, m.M12, m.M13),
        1 => new(m.M21, m.M22, m.M23),
        _ => new(m.M31, m.M32, m.M33),
    };
}
