using System.Numerics;
using Brisklane.Framework;
using Strideform.Engine.Canvas;
using Strideform.Engine.Input;
using Strideform.Engine.Maths;
using Strideform.Engine.Timing;

namespace TamboroPackages.Tech;

/// <summary>
/// A scroll view whose content is a row of equal pages, one a child. A drag is released onto a whole page, at most one
/// away from where it began. Drags across its direction go to the enclosing views, so pagers and lists can be nested.
/// </summary>
public sealed class ScrollRectSwipe : ScrollView
{
    private const int MostPredictionSteps = 480;
    private const float SnapDistance = 5;

    public bool m_Interactable = true;

    /// <summary>Whether a release settles on a page.</summary>
    public bool m_Swipe = true;

    /// <summary>The share of the possible steps that is spent on predicting where a release would coast to.</summary>
    public float m_AccuracyRatio = 0.025f;

    /// <summary>How many of a drag's latest positions give its speed.</summary>
    public int m_QueueSize = 10;

    /// <summary>Scrolls the lists on the other pages back to their tops after a change of page.</summary>
    public bool m_ResetVerticalScrollOnSwipe = true;

    private readonly List<(float X, float Time)> _samples = [];
    private bool _hasBegun;
    private bool _routeToParent;
    private int _startPage;

    public ScrollRectSwipe() => (IsHorizontal, IsVertical) = (true, false);

    public event Action<int>? OnPageChanged;

    /// <summary>From 0, on the left.</summary>
    public int CurrentPage { get; set; }

    private int PageCount => Content?.ChildCount ?? 0;

    private float PageWidth => Content is { ChildCount: > 0 } pages ? pages.Size.X / pages.ChildCount : 0;

    private float ContentX => Content?.AnchoredPosition.X ?? 0;

    private int NearestPage => PageWidth > 0 ? -Scalar.RoundToInt(ContentX / PageWidth) : 0;

    public void ChangePage(int index, bool instant)
    {
        if (IsHorizontal && Content is { } content)
        {
            CurrentPage = index = Math.Clamp(index, 0, Math.Max(PageCount - 1, 0));
            var target = content.AnchoredPosition with { X = -PageWidth * index };
            StopRoutines();
            StopMovement();
            if (instant || !Owner.IsActiveInHierarchy)
                Arrive(content, target);
            else
                StartRoutine(Glide(content, target));
        }
        OnPageChanged?.Invoke(index);
    }

    public override void OnPotentialDrag(Finger finger)
    {
        TellParents(finger, static (parent, f) => parent.OnPotentialDrag(f));
        base.OnPotentialDrag(finger);
    }

    public override void OnBeginDrag(Finger finger)
    {
        if (!m_Interactable)
            return;
        var moved = Vector2.Abs(finger.Delta);
        _routeToParent = (!IsHorizontal && moved.X > moved.Y) || (!IsVertical && moved.Y > moved.X);
        if (_routeToParent)
        {
            TellParents(finger, static (parent, f) => parent.OnBeginDrag(f));
        }
        else
        {
            StopRoutines();
            base.OnBeginDrag(finger);
        }
        (_hasBegun, _startPage) = (true, NearestPage);
        _samples.Clear();
    }

    public override void OnDrag(Finger finger)
    {
        if (_routeToParent)
            TellParents(finger, static (parent, f) => parent.OnDrag(f));
        else
            base.OnDrag(finger);

        if (_samples.Count >= Math.Max(m_QueueSize, 1))
            _samples.RemoveAt(0);
        _samples.Add((ContentX, Time.Now));
    }

    public override void OnEndDrag(Finger finger)
    {
        if (_routeToParent)
            TellParents(finger, static (parent, f) => parent.OnEndDrag(f));
        else
            base.OnEndDrag(finger);

        if (_hasBegun && m_Swipe && IsHorizontal)
            ChangePage(Math.Clamp(NearestPage + FlickedPages(), _startPage - 1, _startPage + 1), instant: false);
        _hasBegun = _routeToParent = false;
    }

    /// <summary>One page forward or back when the content would coast further than a page is wide; otherwise none.</summary>
    private int FlickedPages()
    {
        if (_samples is not [var first, .., var last])
            return 0;
        var span = last.Time - first.Time;
        var kept = MathF.Pow(DecelerationRate, span);
        var speed = Slowed(AverageSpeed(), kept);
        var coast = speed * span;
        var steps = Arithmetic.Remap(m_AccuracyRatio, 0, 1, 1, MostPredictionSteps);
        for (var i = 0; i < steps && Math.Abs(speed) > 1; i++)
        {
            speed = Slowed(speed, kept);
            coast += speed * span;
        }
        return Math.Abs(coast) <= PageWidth ? 0 : last.X > first.X ? -1 : 1;

        static float Slowed(float speed, float kept) => Math.Abs(speed * kept) < 1 ? 0 : speed * kept;
    }

    // Samples of the same moment, as while time stands still, say nothing about speed.
    private float AverageSpeed() => _samples.Zip(_samples.Skip(1))
        .Where(pair => pair.Second.Time > pair.First.Time)
        .Select(pair => (pair.Second.X - pair.First.X) / (pair.Second.Time - pair.First.Time))
        .DefaultIfEmpty().Average();

    private IEnumerator<Wait> Glide(RectTransform content, Vector2 target)
    {
        while (Vector2.Distance(content.AnchoredPosition, target) >= SnapDistance)
        {
            content.AnchoredPosition = Vector2.Mix(content.AnchoredPosition, target, DecelerationRate);
            yield return Wait.Frame;
        }
        Arrive(content, target);
    }

    private void Arrive(RectTransform content, Vector2 target)
    {
        content.AnchoredPosition = target;
        if (!m_ResetVerticalScrollOnSwipe || CurrentPage == _startPage)
            return;
        var lists = Owner.GetAllInChildren<ScrollView>(includeInactive: true).Where(view => view != this);
        foreach (var list in lists.Where((_, page) => page != CurrentPage))
            list.NormalizedPosition = list.NormalizedPosition with { Y = 1 };
    }

    private void TellParents(Finger finger, Action<IDragHandler, Finger> tell)
    {
        for (var ancestor = Owner.Parent; ancestor != null; ancestor = ancestor.Parent)
        {
            for (var i = 0; i < ancestor.Components.Count; i++)
            {
                if (ancestor.Components[i] is IDragHandler handler)
                    tell(handler, finger);
            }
        }
    }
}
