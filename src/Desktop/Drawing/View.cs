/*
 * Turns an eye, a rotation and a lens into one matrix, ToClip, which takes world points to
 * OpenGL's clip space. Of makes a camera's view, while ShadowMap calls the constructor itself for
 * the sun's. Sees reads its six sides back out of ToClip, so it works for either kind of lens.
 * DepthOf measures along Forward, and is negative behind the eye.
 */
using System.Numerics;
using Strideform.Engine.Graphics;
using Strideform.Engine.Maths;

namespace Strideform.Desktop.Drawing;

/// <summary>A place to look from and a lens: a camera's, or the sun's.</summary>
internal readonly struct View
{
    public View(Vector3 eye, Quaternion rotation, Matrix4x4 lens)
    {
        // The lens gives depths from 0 to 1, and OpenGL wants them from −1.
        var toGl = Matrix4x4.CreateScale(1, 1, 2) * Matrix4x4.CreateTranslation(0, 0, -1);
        (Eye, Rotation) = (eye, rotation);
        // Row vectors pass through from left to right. The last step makes z into 2z − w, so depth
        // 0 becomes −1 and 0.5 becomes 0.
        ToClip = Matrix4x4.CreateTranslation(-eye) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(rotation)) * lens * toGl;
    }

    public Vector3 Eye { get; }

    public Quaternion Rotation { get; }

    public Matrix4x4 ToClip { get; }

    public Vector3 Right => Rotation * Vector3.Right;

    public Vector3 Up => Rotation * Vector3.Up;

    public Vector3 Forward => Rotation * Vector3.Forward;

    public static View Of(Camera camera, float aspect)
    {
        // A perspective lens needs near above 0, and either lens needs far to differ from near.
        var near = camera.IsOrthographic ? camera.Near : Math.Max(camera.Near, 0.01f);
        var far = Math.Max(camera.Far, near + 0.01f);
        var height = 2 * Math.Max(camera.HalfSizeAt(near).Y, 1e-5f);
        return new(camera.Transform.Position, camera.Transform.Rotation, camera.IsOrthographic
            ? Matrix4x4.CreateOrthographicLeftHanded(height * aspect, height, near, far)
            : Matrix4x4.CreatePerspectiveLeftHanded(height * aspect, height, near, far));
    }

    public float DepthOf(Vector3 point) => Vector3.Dot(point - Eye, Forward);

    /// <summary>False when the box lies wholly beyond one of the view's six sides.</summary>
    public bool Sees(in Bounds box)
    {
        // Each row now gives one clip coordinate as a dot product with a point. Inside means that
        // x, y and z lie from −w to w.
        var columns = Matrix4x4.Transpose(ToClip);
        var (centre, extents) = (new Vector4(box.Centre, 1), new Vector4(box.Extents, 0));
        return Reaches(columns.W + columns.X) && Reaches(columns.W - columns.X) && Reaches(columns.W + columns.Y)
            && Reaches(columns.W - columns.Y) && Reaches(columns.W + columns.Z) && Reaches(columns.W - columns.Z);

        // The extents add the most that any corner gains over the centre, so a box fails only when
        // all of it is outside. Only the sign counts, so the sides need no normalising.
        bool Reaches(Vector4 side) => Vector4.Dot(side, centre) + Vector4.Dot(Vector4.Abs(side), extents) >= 0;
    }
}
