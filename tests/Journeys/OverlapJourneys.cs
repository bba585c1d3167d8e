using System.Numerics;
using Strideform.Content.Characters;
using Strideform.Content.Wiring;
using Strideform.Engine.Animation;
using Strideform.Engine.Canvas;
using Strideform.Engine.Graphics;
using Strideform.Engine.Hosting;
using Strideform.Engine.Maths;
using Strideform.Engine.Physics;
using Strideform.Engine.Scenes;
using Strideform.Workbench.Commands;
using Strideform.Workbench.Scripts;

namespace Strideform.Tests.Journeys;

/// <summary>
/// Every screen of the gallery, at the moment of each of its pictures and at phone sizes from the smallest to the largest:
/// no text or button runs off the screen, overlaps another or covers the walker's head.
/// </summary>
public sealed class OverlapJourneys
{
    public static TheoryData<int, int> Sizes => new() { { 360, 640 }, { 540, 960 }, { 720, 1280 }, { 1080, 1920 }, { 1440, 2560 } };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void No_text_or_button_runs_off_the_screen_overlaps_another_or_covers_the_walkers_head(int width, int height)
    {
        var faults = new List<string>();
        // The course and skin pictures show no interface.
        foreach (var (name, script) in Gallery.Scripts().Where(each => !Gallery.Header(each.Script, "shots").Any()))
        {
            using var journey = new Journey($"--now 2027-01-31T10:00 {string.Join(' ', Gallery.Header(script, "options"))} --size {width}x{height}");
            var player = new Script(journey, TextWriter.Null);
            var lines = new List<string>();
            foreach (var line in script.Split('\n'))
            {
                if (!line.StartsWith("shot ", StringComparison.Ordinal))
                {
                    lines.Add(line);
                    continue;
                }
                player.Play(new StringReader(string.Join('\n', lines)));
                lines.Clear();
                faults.AddRange(Layout.Faults().Select(fault => $"{width}x{height} {name} {line[5..].Trim()}: {fault}"));
            }
        }
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }
}

/// <summary>The bounds of what the screen shows now, laid against each other, the screen's edges and the walker's head.</summary>
internal static class Layout
{
    /// <summary>A tilted or masked piece's corners tell it from its upright bounds.</summary>
    private readonly record struct Piece(SceneObject Owner, string Label, Vector2[] Corners)
    {
        public Rect Bounds => (Corners.Aggregate(Vector2.Min), Corners.Aggregate(Vector2.Max)) is var (min, max) ? new(min.X, min.Y, max.X - min.X, max.Y - min.Y) : default;
    }

    public static IEnumerable<string> Faults()
    {
        // A pixel of the smallest screen, so that touching edges and rounding are not faults.
        var slack = Screen.Height / 640;
        var pieces = Texts().Concat(Buttons()).ToList();
        foreach (var piece in pieces)
        {
            var b = piece.Bounds;
            if ((b.X < -slack || b.Y < -slack || b.X + b.Width > Screen.Width + slack || b.Y + b.Height > Screen.Height + slack) && !FollowsOffScreen(piece.Owner))
                yield return $"{piece.Label} runs off the screen at {Describe(b)}";
        }
        for (var i = 0; i < pieces.Count; i++)
        {
            for (var j = i + 1; j < pieces.Count; j++)
            {
                var (a, b) = (pieces[i], pieces[j]);
                if (Overlap(a.Corners, b.Corners) > slack && !Holds(a, b) && !Holds(b, a))
                    yield return $"{a.Label} at {Describe(a.Bounds)} overlaps {b.Label} at {Describe(b.Bounds)}";
            }
        }
        // A panel or a shade that is neither a text nor a button hides the head, and what stands on it there covers nothing:
        // a piece is judged where it comes nearest to the head's centre.
        var owners = pieces.Select(piece => piece.Owner).ToList();
        foreach (var (centre, radius) in Heads())
        {
            foreach (var piece in pieces.Where(piece => Distance(piece.Bounds, centre) < radius - slack && !UiPointer.IsCovered(null, Nearest(piece.Bounds, centre), owners)))
                yield return $"{piece.Label} at {Describe(piece.Bounds)} covers the walker's head at {centre.X:0},{centre.Y:0} r {radius:0}";
        }
    }

    /// <summary>A text is judged by what its masks let show, such as a title that slides in under its ribbon.</summary>
    private static IEnumerable<Piece> Texts() => UiPointer.VisibleTexts()
        .Select(text => new Piece(text.Owner, $"\"{text.PlainContent}\"", Masked(text.Owner, OnScreen(text.Rect, text.MeasuredRect))))
        .Where(piece => piece.Corners.Length > 2 && !UiPointer.IsCovered(piece.Owner, Centre(piece.Bounds)));

    private static Vector2[] Masked(SceneObject piece, Vector2[] corners)
    {
        for (var holder = piece.Parent; holder != null && corners.Length > 2; holder = holder.Parent)
        {
            if (holder.Get<Mask>() is { IsRunning: true })
                corners = Clipped(corners, OnScreen(holder.Rect, holder.Rect.Rect));
        }
        return corners;
    }

    /// <summary>The part of a convex polygon inside a convex window, edge by edge of the window.</summary>
    private static Vector2[] Clipped(Vector2[] polygon, Vector2[] window)
    {
        var turn = Math.Sign(Cross(window[1] - window[0], window[2] - window[1]));
        for (var i = 0; i < window.Length && polygon.Length > 0; i++)
        {
            var (from, to) = (window[i], window[(i + 1) % window.Length]);
            float Side(Vector2 point) => turn * Cross(to - from, point - from);
            var kept = new List<Vector2>();
            for (var j = 0; j < polygon.Length; j++)
            {
                var (a, b) = (polygon[j], polygon[(j + 1) % polygon.Length]);
                var (sa, sb) = (Side(a), Side(b));
                if (sa >= 0)
                    kept.Add(a);
                if (sa >= 0 != sb >= 0)
                    kept.Add(a + (b - a) * (sa / (sa - sb)));
            }
            polygon = [.. kept];
        }
        return polygon;
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>A layer that catches a tap anywhere, such as a popup's tap to close, is no button to lay against the others.</summary>
    private static IEnumerable<Piece> Buttons() => UiPointer.Reachable()
        .Select(each => new Piece(each.Control, each.Control.Name, OnScreen(each.Control.Rect, each.Control.Rect.Rect)))
        .Where(piece => !Contains(piece.Bounds, new(0, 0, Screen.Width, Screen.Height)));

    /// <summary>A name tag over a racer that is itself partly off the screen follows it past the edge.</summary>
    private static bool FollowsOffScreen(SceneObject piece)
    {
        for (var holder = piece; holder != null; holder = holder.Parent)
        {
            if (holder.Get<TagsOpponent>() is { } tag && Camera.Main is { } camera)
                return Parts(tag.Target).Select(part => camera.WorldToScreen(part.Position)).Any(seen => seen.Z > camera.Near && !new Rect(0, 0, Screen.Width, Screen.Height).Contains(seen.XY));
        }
        return false;
    }

    private static IEnumerable<Transform> Parts(Transform root) => root.Children.SelectMany(Parts).Prepend(root);

    /// <summary>A button holds its own label, and the piece that contains another holds it too.</summary>
    private static bool Holds(Piece outer, Piece inner) =>
        inner.Owner.Transform.IsWithin(outer.Owner.Transform) || Contains(outer.Bounds, inner.Bounds);

    /// <summary>The physical head's sphere as the main camera sees it, in screen pixels.</summary>
    private static IEnumerable<(Vector2 Centre, float Radius)> Heads()
    {
        if (Camera.Main is not { } camera)
            yield break;
        foreach (var head in SceneObject.FindAll<SphereCollider>()
            .Where(sphere => sphere.IsRunning && sphere.Owner.Name == nameof(Bone.Head) && sphere.Owner.Layer == Walker.LayerOfBody))
        {
            var centre = head.Transform.TransformPoint(head.Centre);
            var edge = head.Transform.TransformPoint(head.Centre + Vector3.UnitX * head.Radius);
            var (seen, rim) = (camera.WorldToScreen(centre), camera.WorldToScreen(centre + camera.Transform.Right * Vector3.Distance(centre, edge)));
            if (seen.Z > camera.Near)
                yield return (seen.XY, Vector2.Distance(seen.XY, rim.XY));
        }
    }

    private static Vector2[] OnScreen(RectTransform rect, Rect local) =>
        [.. new[] { local.Min, new(local.X + local.Width, local.Y), local.Max, new(local.X, local.Y + local.Height) }.Select(rect.ToScreen)];

    /// <summary>How deep two convex polygons run into each other, along the edge that parts them best; negative apart.</summary>
    private static float Overlap(Vector2[] a, Vector2[] b)
    {
        var depth = float.MaxValue;
        foreach (var quad in new[] { a, b })
        {
            for (var i = 0; i < quad.Length; i++)
            {
                var edge = quad[(i + 1) % quad.Length] - quad[i];
                if (edge.LengthSquared() < 1e-6f)
                    continue;
                var axis = Vector2.Normalize(new Vector2(-edge.Y, edge.X));
                var (ea, eb) = (a.Select(p => Vector2.Dot(p, axis)).ToArray(), b.Select(p => Vector2.Dot(p, axis)).ToArray());
                depth = Math.Min(depth, Math.Min(ea.Max(), eb.Max()) - Math.Max(ea.Min(), eb.Min()));
            }
        }
        return depth;
    }

    private static bool Contains(Rect outer, Rect inner) =>
        inner.X >= outer.X - 1 && inner.Y >= outer.Y - 1 && inner.X + inner.Width <= outer.X + outer.Width + 1 && inner.Y + inner.Height <= outer.Y + outer.Height + 1;

    private static float Distance(Rect rect, Vector2 point) => Vector2.Distance(point, Nearest(rect, point));

    private static Vector2 Nearest(Rect rect, Vector2 point) => Vector2.Clamp(point, new(rect.X, rect.Y), new(rect.X + rect.Width, rect.Y + rect.Height));

    private static Vector2 Centre(Rect rect) => new(rect.X + rect.Width / 2, rect.Y + rect.Height / 2);

    private static string Describe(Rect rect) => FormattableString.Invariant($"{rect.X:0},{rect.Y:0} {rect.Width:0}x{rect.Height:0}");
}
