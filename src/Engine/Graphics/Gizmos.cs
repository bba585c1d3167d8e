using System.Numerics;
using System.Runtime.InteropServices;
using Strideform.Engine.Hosting;
using Strideform.Engine.Maths;
using Strideform.Engine.Timing;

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
        Held.Hold(new(start, end, color, !depthTest), duration);
    }
}

/// <summary>One line of <see cref="Gizmos"/>.</summary>
public readonly record struct GizmoLine(Vector3 Start, Vector3 End, Color Color, bool IsOnTop);

/// <summary>
/// The editor's lines of a run. Code that shows something draws its lines again every frame, often tens of thousands of
/// them, so a frame's lines are only listed, and are told apart from those last shown in one comparison: a picture whose
/// lines have not changed has nothing to build again.
/// </summary>
public sealed class GizmoLines
{
    private readonly Dictionary<GizmoLine, float> _lasting = [];
    private readonly List<GizmoLine> _expired = [];
    private List<GizmoLine> _frame = [];
    private List<GizmoLine> _spare = [];
    private GizmoLine[] _shown = [];
    private int _frameCount = -1;
    private int _version;
    private bool _isLastingChanged;

    /// <summary>Changes whenever what <see cref="Lines"/> holds changes.</summary>
    public int Version
    {
        get
        {
            Refresh();
            return _version;
        }
    }

    /// <summary>Those of this frame, then those drawn for longer that have not run out.</summary>
    public IReadOnlyList<GizmoLine> Lines
    {
        get
        {
            Refresh();
            return _shown;
        }
    }

    internal void Hold(GizmoLine line, float duration)
    {
        if (_frameCount != Time.FrameCount)
            NextFrame();
        if (duration <= 0)
        {
            _frame.Add(line);
            return;
        }
        var until = Time.Now + duration;
        _isLastingChanged |= !_lasting.TryGetValue(line, out var held);
        _lasting[line] = Math.Max(held, until);
        // The lines of a run that is never drawn would pile up otherwise.
        Drop(Time.Now);
    }

    private void Refresh()
    {
        if (_frameCount != Time.FrameCount)
            NextFrame();
        Drop(Time.Now);
        var isSame = _shown.Length == _frame.Count + _lasting.Count
            && CollectionsMarshal.AsSpan(_frame).SequenceEqual(_shown.AsSpan(0, _frame.Count));
        if (isSame && !_isLastingChanged)
            return;
        _shown = [.. _frame, .. _lasting.Keys];
        _isLastingChanged = false;
        _version++;
    }

    private void NextFrame()
    {
        (_frame, _spare) = (_spare, _frame);
        _frame.Clear();
        _frameCount = Time.FrameCount;
    }

    private void Drop(float now)
    {
        foreach (var (line, until) in _lasting)
        {
            if (until < now)
                _expired.Add(line);
        }
        foreach (var line in _expired)
            _lasting.Remove(line);
        _isLastingChanged |= _expired.Count > 0;
        _expired.Clear();
    }
}
