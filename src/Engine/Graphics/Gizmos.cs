namespace Strideform.Engine.Graphics;

/// <summary>Lines that help a developer see what code computes. They are drawn only under the editor; a player sees none.</summary>
public static class Gizmos
{
    /// <summary>The lines shown now.</summary>
    public static GizmoLines Held => App.Get<GizmoLines>();

    /// <summary>A thin line for that many seconds of game time (one frame for 0); without the depth test it shows through everything.</summary>
    public static void DrawLine(Vector3 start, Vector3 end, Color color, float duration = 0, bool depthTest = true)
    {
        if (!App.IsEditor)
            return;
        Held.Hold(new(start, end, color, !depthTest), Time.Now + Math.Max(duration, 1e-4f));
    }
}

/// <summary>One line of <see cref="Gizmos"/>.</summary>
public readonly record struct GizmoLine(Vector3 Start, Vector3 End, Color Color, bool IsOnTop);

/// <summary>
/// The editor's lines of a run. Code that shows something redraws its lines every frame, often thousands of them: a line
/// drawn again only lives longer, so that a picture whose lines have not changed has nothing to build again.
/// </summary>
public sealed class GizmoLines
{
    private readonly Dictionary<GizmoLine, float> _until = [];
    private readonly List<GizmoLine> _expired = [];
    private int _frame = -1;
    private float _frameStart;

    /// <summary>Changes whenever a line comes or goes.</summary>
    public int Version { get; private set; }

    /// <summary>Those that have not run out, in no particular order.</summary>
    public IReadOnlyCollection<GizmoLine> Lines
    {
        get
        {
            Drop(Time.Now);
            return _until.Keys;
        }
    }

    internal void Hold(GizmoLine line, float until)
    {
        // The lines of a run that is never drawn would pile up: those left over from before the last frame go now,
        // which spares those the frame has not yet drawn again.
        if (_frame != Time.FrameCount)
        {
            Drop(_frameStart);
            (_frame, _frameStart) = (Time.FrameCount, Time.Now);
        }
        if (_until.TryGetValue(line, out var held))
        {
            _until[line] = Math.Max(held, until);
            return;
        }
        _until[line] = until;
        Version++;
    }

    private void Drop(float before)
    {
        foreach (var (line, until) in _until)
        {
            if (until < before)
                _expired.Add(line);
        }
        if (_expired.Count == 0)
            return;
        foreach (var line in _expired)
            _until.Remove(line);
        _expired.Clear();
        Version++;
    }
}
