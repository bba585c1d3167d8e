using System.Numerics;
using Strideform.Engine.Graphics;

namespace Strideform.Tests.Support;

/// <summary>The editor's lines as tests read them.</summary>
public static class EditorLines
{
    /// <summary>Those shown now.</summary>
    public static GizmoLine[] Shown() => [.. Gizmos.Held.Lines];

    extension(GizmoLine line)
    {
        public Vector3[] Points => [line.Start, line.End];
    }
}
