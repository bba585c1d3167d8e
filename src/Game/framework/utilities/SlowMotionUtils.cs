using System.Numerics;
using Strideform.Engine.Canvas;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;
using Strideform.Engine.Storage;

namespace Brisklane.Framework;

public static class SlowMotionUtils
{
    public static bool isNightMode
    {
        get => Preferences.GetBool("isNightMode");
        set => Preferences.SetBool("isNightMode", value);
    }

    public static Vector3 Divide(Vector3 a, Vector3 b) => a / b;

    /// <summary>Abreast counts as behind.</summary>
    public static bool IsBehind(Transform viewer, Vector3 target) =>
        Vector3.Dot((target - viewer.Position).Normalized, viewer.Forward) <= 0;

    /// <summary>For a point, which is taken to face away from the origin.</summary>
    public static bool IsBehind(Vector3 position, Vector3 target) => Vector3.Dot((target - position).Normalized, position) <= 0;

    /// <summary>Leaves the group's object as it is.</summary>
    public static void Enable(CanvasGroup group) => (group.Alpha, group.IsInteractable, group.CatchesTouches) = (1, true, true);

    /// <inheritdoc cref="Enable"/>
    public static void Disable(CanvasGroup group) =>
        (group.Alpha, group.IsInteractable, group.CatchesTouches) = (0, false, false);
}
