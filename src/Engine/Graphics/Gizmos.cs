namespace Strideform.Engine.Graphics;

/// <summary>Lines that help a developer see what code computes. They are drawn only under the editor; a player sees none.</summary>
public static class Gizmos
{
    /// <summary>A thin line for that many seconds of game time (one frame for 0); without the depth test it shows through everything.</summary>
    public static void DrawLine(Vector3 start, Vector3 end, Color color, float duration = 0, bool depthTest = true)
    {
        if (!App.IsEditor)
            return;
        var line = new LineRenderer { Width = 0.02f, StartColor = color, EndColor = color, IsOnTop = !depthTest };
        line.SetPoints([start, end]);
        new SceneObject("Debug line", line).Spawn().Destroy(Math.Max(duration, 1e-4f));
    }
}
