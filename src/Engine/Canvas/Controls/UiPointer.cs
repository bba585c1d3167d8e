using System.Numerics;
using Strideform.Engine.Hosting;
using Strideform.Engine.Input;
using Strideform.Engine.Scenes;

namespace Strideform.Engine.Canvas;

/// <summary>What is under a screen point, and what a finger could see and reach.</summary>
public static class UiPointer
{
    private static readonly Vector2[] Probes = [new(0.5f, 0.5f), new(0.2f, 0.5f), new(0.8f, 0.5f), new(0.5f, 0.2f), new(0.5f, 0.8f)];

    extension(Finger finger)
    {
        /// <summary>Whether a piece of a shown canvas that catches touches is under the finger.</summary>
        public bool IsOverUi => IsOver(finger.Position);
    }

    /// <summary>
    /// Whether a piece of a shown canvas that catches touches is under a screen point, in pixels from the bottom left.
    /// </summary>
    public static bool IsOver(Vector2 screen) => Topmost(screen) != null;

    /// <summary>The piece that a touch at a screen point would reach, or none.</summary>
    public static SceneObject? Topmost(Vector2 screen)
    {
        var hits = App.Get<PointerSystem>().Hits;
        Collect(screen, hits);
        return hits.Count > 0 ? hits[^1] : null;
    }

    /// <summary>Every piece under the point that catches touches, topmost first.</summary>
    public static List<SceneObject> AllUnder(Vector2 screen)
    {
        var hits = new List<SceneObject>();
        Collect(screen, hits);
        hits.Reverse();
        return hits;
    }

    /// <summary>Each control, or each of that name, that a tap would reach and work now, with a screen point that does it.</summary>
    public static IEnumerable<(SceneObject Control, Vector2 Point)> Reachable(string? name = null)
    {
        foreach (var piece in SceneObject.FindAll<IClickHandler>().Cast<Component>().Where(c => c.IsRunning).Select(c => c.Owner).Distinct())
        {
            if (name != null && piece.Name != name)
                continue;
            if (piece.Transform is not RectTransform rect || piece.Get<Control>() is { CanInteract: false })
                continue;
            var points = Probes.Select(probe => rect.ToScreen(rect.Rect.PointAt(probe)));
            foreach (var point in points.Where(p => Screen.SafeArea.Contains(p) && HandlerOf<IClickHandler>(Topmost(p)) == piece).Take(1))
                yield return (piece, point);
        }
    }

    /// <summary>The texts on the screen that are not hidden, faded out or scaled away; one may still be covered by a panel.</summary>
    public static IEnumerable<Text> VisibleTexts() => SceneObject.FindAll<Text>().Where(text =>
        text.IsRunning && text.PlainContent.Length > 0 && text.Owner.GetInParents<UiCanvas>() != null
        && Inherited.At(text.Owner) is { IsShown: true } inherited && inherited.Alpha * text.Alpha > 0.01f
        && Math.Abs(UiCanvas.ScreenMatrixOf(text.Transform).GetDeterminant()) > 1e-6f
        && text.Rect.ToScreen(text.Rect.Rect.Centre) is var point && Screen.SafeArea.Contains(point) && !IsMaskedOut(text.Owner, point));

    /// <summary>
    /// Whether something hides the screen point from sight over the piece (or, with no piece, over the world): drawn after
    /// it and not holding it, an opaque panel or something that catches touches, such as a popup's shade. What lies within
    /// the pieces set <paramref name="apart"/> hides nothing.
    /// </summary>
    public static bool IsCovered(SceneObject? piece, Vector2 screen, IReadOnlyCollection<SceneObject>? apart = null)
    {
        var (drawn, covers) = (new List<SceneObject>(), new List<SceneObject>());
        foreach (var sheet in App.Get<CanvasStack>().Sheets())
            Walk(sheet.Owner, Inherited.At(sheet.Owner.Parent), screen, drawn, covers);
        var place = piece == null ? -1 : drawn.IndexOf(piece);
        return (piece == null || place >= 0) && covers.Any(cover => drawn.IndexOf(cover) > place
            && (piece == null || !piece.Transform.IsWithin(cover.Transform)) && apart?.Any(each => cover.Transform.IsWithin(each.Transform)) != true);
    }

    internal static void Wake() => App.Get<PointerSystem>();

    private static void Walk(SceneObject piece, Inherited above, Vector2 screen, List<SceneObject> drawn, List<SceneObject> covers)
    {
        var here = above.Through(piece);
        if (!here.IsShown || (piece.Get<Mask>() is { IsRunning: true } && !piece.Rect.ContainsScreenPoint(screen)))
            return;
        drawn.Add(piece);
        if ((here.CatchesTouches && CatchesTouches(piece) || IsOpaque(piece, here.Alpha)) && piece.Rect.ContainsScreenPoint(screen))
            covers.Add(piece);
        for (var i = 0; i < piece.Transform.ChildCount; i++)
        {
            if (piece.Transform.Children[i].Owner is { IsActive: true } child && !CanvasStack.IsSortedApart(child))
                Walk(child, here, screen, drawn, covers);
        }
    }

    /// <summary>A whole panel, not a shadow, a glow or an outline.</summary>
    private static bool IsOpaque(SceneObject piece, float alpha) => piece.Get<Image>() is { IsRunning: true, Fill: 1 } image
        && image.Alpha * alpha > 0.9f && image is not Shape { Softness: > 0 };

    private static bool IsMaskedOut(SceneObject? piece, Vector2 screen) =>
        piece != null && (piece.Get<Mask>() is { IsRunning: true } && !piece.Rect.ContainsScreenPoint(screen) || IsMaskedOut(piece.Parent, screen));

    private static SceneObject? HandlerOf<T>(SceneObject? piece) where T : class
    {
        for (; piece != null; piece = piece.Parent)
        {
            for (var i = 1; i < piece.Components.Count; i++)
            {
                if (piece.Components[i] is T and Component { IsRunning: true })
                    return piece;
            }
        }
        return null;
    }

    private static void Collect(Vector2 screen, List<SceneObject> hits)
    {
        hits.Clear();
        foreach (var sheet in App.Get<CanvasStack>().Sheets())
            Collect(sheet.Owner, Inherited.At(sheet.Owner.Parent), screen, hits);
    }

    private static void Collect(SceneObject piece, Inherited above, Vector2 screen, List<SceneObject> hits)
    {
        var here = above.Through(piece);
        if (!here.IsShown || !here.CatchesTouches || (piece.Get<Mask>() is { IsRunning: true } && !piece.Rect.ContainsScreenPoint(screen)))
            return;
        if (CatchesTouches(piece) && piece.Rect.ContainsScreenPoint(screen))
            hits.Add(piece);
        for (var i = 0; i < piece.Transform.ChildCount; i++)
        {
            if (piece.Transform.Children[i].Owner is { IsActive: true } child && !CanvasStack.IsSortedApart(child))
                Collect(child, here, screen, hits);
        }
    }

    private static bool CatchesTouches(SceneObject piece)
    {
        for (var i = 1; i < piece.Components.Count; i++)
        {
            if (piece.Components[i] is { IsRunning: true } and (Graphic { CatchesTouches: true } or Control or IClickHandler or IDragHandler))
                return true;
        }
        return false;
    }

    private sealed class PointerSystem : IFrameSystem
    {
        private const float DragScreenWidths = 0.02f;

        private SceneObject? _pressed;
        private SceneObject? _clicked;
        private SceneObject? _dragged;
        private bool _isDragging;

        public FramePhase Phase => FramePhase.Pointer;

        public List<SceneObject> Hits { get; } = [];

        public void Step()
        {
            if (Touch.Finger is not { } finger)
                return;
            if (finger.WentDown)
                Press(finger);
            else if (_dragged != null && finger.Delta != Vector2.Zero)
                Drag(finger);
            if (finger.WentUp)
                Lift(finger);
        }

        private static bool HasTravelled(Finger finger) => finger.SwipeDelta.Length() >= Screen.Width * DragScreenWidths;

        private static void Send<T>(SceneObject? piece, Finger finger, Action<T, Finger> call)
        {
            for (var i = 1; piece.Exists() && i < piece.Components.Count; i++)
            {
                var component = piece.Components[i];
                try
                {
                    if (component is T handler && component.IsRunning)
                        call(handler, finger);
                }
                catch (Exception exception)
                {
                    Log.Exception(exception, component);
                }
            }
        }

        private void Press(Finger finger)
        {
            var hit = Topmost(finger.Position);
            (_pressed, _clicked, _dragged) = (HandlerOf<IPressHandler>(hit), HandlerOf<IClickHandler>(hit), HandlerOf<IDragHandler>(hit));
            Send<IPressHandler>(_pressed, finger, static (h, f) => h.OnPress(f));
            Send<IDragHandler>(_dragged, finger, static (h, f) => h.OnPotentialDrag(f));
        }

        private void Drag(Finger finger)
        {
            if (!_isDragging)
            {
                if (!HasTravelled(finger))
                    return;
                _isDragging = true;
                if (_pressed != _dragged)
                {
                    Send<IPressHandler>(_pressed, finger, static (h, f) => h.OnRelease(f));
                    _pressed = _clicked = null;
                }
                Send<IDragHandler>(_dragged, finger, static (h, f) => h.OnBeginDrag(f));
            }
            Send<IDragHandler>(_dragged, finger, static (h, f) => h.OnDrag(f));
        }

        private void Lift(Finger finger)
        {
            // A piece that is popping in may move from under a finger that stays put; that is still a click.
            var isClick = _clicked != null
                && (!HasTravelled(finger) || HandlerOf<IClickHandler>(Topmost(finger.Position)) == _clicked);
            Send<IPressHandler>(_pressed, finger, static (h, f) => h.OnRelease(f));
            if (isClick)
                Send<IClickHandler>(_clicked, finger, static (h, f) => h.OnClick(f));
            if (_isDragging)
                Send<IDragHandler>(_dragged, finger, static (h, f) => h.OnEndDrag(f));
            (_pressed, _clicked, _dragged, _isDragging) = (null, null, null, false);
        }
    }
}
