/*
 * NewGenericRewardAnimation takes icons from the pool, binds them to one ItemAnimation and starts
 * a routine that sends them out, waits, and starts a second one that sends them to the
 * destination. Each icon moves itself and reports back through OneItemAppearingCompleted and later
 * OneItemGroupingCompleted. Both count down the compt that the icons of one animation share; the
 * report that brings it to 0 refills it and raises the closing event of the phase.
 */
using System.Numerics;
using Strideform.Engine.Canvas;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;
using Strideform.Engine.Timing;
using TamboroPackages.Tech;

namespace Brisklane.Meta;

public delegate void ItemAnimationCallback(ItemParticlesAnimation icon);

/// <summary>
/// Runs reward animations: copies of an item's icon burst out of a point, rest, and fly one after another, or all at once,
/// to a destination. Icons are pooled and reused; the four events report each icon and the last of each phase.
/// </summary>
public sealed class ItemParticlesAnimator : SingletonMB<ItemParticlesAnimator>
{
    public required ItemParticlesAnimation itemToAnimateTemplate;
    public required Transform parentObjects;
    public List<ItemAnimationData> animationScriptables = [];
    public List<ItemParticlesAnimation> particles = [];
    public Transform? target;

    public event ItemAnimationCallback? ItemAppearing;
    public event ItemAnimationCallback? OnAppearingCompleted;
    public event ItemAnimationCallback? ItemGrouped;
    public event ItemAnimationCallback? OnGroupedCompleted;

    /// <summary>The root canvas's transform above it, or itself without a canvas.</summary>
    public static Transform FindRootCanvasTransform(Transform transform)
    {
        Transform? root = null;
        for (var at = transform.Parent; at != null; at = at.Parent)
        {
            // The walk goes on past the first canvas found, so the topmost one wins.
            if (at.Owner.Get<UiCanvas>() != null)
                root = at;
        }
        return root ?? transform;
    }

    /// <returns>The animation's id; the empty one when there is nothing to animate.</returns>
    public Guid NewGenericRewardAnimation(Item item, ItemAnimationData data, int quantity, Vector3 origin, Vector3 destination)
    {
        // Returning here also keeps a count of 0 from ever reaching the countdowns, where no icon
        // would report.
        if (quantity <= 0)
            return Guid.Empty;
        var animation = new ItemAnimation
        {
            item = item,
            sprite = item.icon,
            color = item.color,
            animationData = data,
            quantity = quantity,
            destination = destination,
            compt = quantity,
        };
        var icons = new List<ItemParticlesAnimation>();
        for (var i = 0; i < quantity; i++)
        {
            var icon = GetUnusedOrCreate();
            (icon.Transform.Position, icon.Transform.LocalScale, icon.itemAnimationData) = (origin, Vector3.Zero, animation);
            // SetUp reads the itemAnimationData assigned just above, and marks the icon as used,
            // without which the next pass of the loop would be handed the same one.
            icon.SetUp();
            icon.Owner.SetActive(true);
            icons.Add(icon);
        }
        StartRoutine(StartAppearing(animation, icons));
        return animation.guid;
    }

    public Guid NewGenericRewardAnimation(Item item, ItemAnimationData data, int quantity, Transform origin, Vector3 destination) =>
        NewGenericRewardAnimation(item, data, quantity, GetAnimationSourceUIPosition(origin), destination);

    /// <summary>Icons live in the canvas's world, so a transform is taken by its world position.</summary>
    public Vector3 GetAnimationSourceUIPosition(Transform transform) => transform.Position;

    public void Clear()
    {
        // The array is a copy, so destroying children does not disturb the enumeration.
        foreach (var child in Transform.Children.ToArray())
            child.Owner.Destroy();
        particles.Clear();
    }

    /// <summary>
    /// The pool grows only when no listed icon is free. The icon comes back unmarked, so SetUp must
    /// run on it before another is asked for.
    /// </summary>
    public ItemParticlesAnimation GetUnusedOrCreate()
    {
        for (var i = particles.Count - 1; i >= 0; i--)
        {
            if (particles[i].Exists() && !particles[i].isUsed)
                return particles[i];
        }
        var icon = Template.Instantiate(itemToAnimateTemplate, parentObjects);
        particles.Add(icon);
        return icon;
    }

    public static void SetUnused(ItemParticlesAnimation icon)
    {
        icon.Transform.LocalScale = Vector3.One;
        icon.Owner.SetActive(false);
        icon.isUsed = false;
    }

    public Vector3 DispersionAroundCircle(int count, ItemAnimationData data, Vector3 position)
    {
        var angle = 360f / count + Scalar.DegreesToRadians * Chance.Range(0, 360 * data.dispersion);
        return position + new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0) * data.disc.Radius();
    }

    public void OneItemAppearingCompleted(ItemParticlesAnimation icon)
    {
        if (icon.itemAnimationData is not { } animation)
            return;
        // The last icon to land raises this event first and OnAppearingCompleted after it.
        if (animation.compt > 0)
            ItemAppearing?.Invoke(icon);
        // With 3 icons compt goes 3, 2, 1, 0, and only the third report gets past this line.
        if (--animation.compt > 0)
            return;
        // The grouping phase counts down the same field, so it has to start from the full quantity
        // again.
        animation.compt = animation.quantity;
        OnAppearingCompleted?.Invoke(icon);
    }

    public void OneItemGroupingCompleted(ItemParticlesAnimation icon)
    {
        if (icon.itemAnimationData is not { } animation)
            return;
        if (animation.compt > 0)
        {
            // The icon is freed before the event, so listeners get it inactive and at scale one,
            // though its itemAnimationData is still set.
            SetUnused(icon);
            ItemGrouped?.Invoke(icon);
        }
        if (--animation.compt > 0)
            return;
        animation.compt = animation.quantity;
        OnGroupedCompleted?.Invoke(icon);
    }

    protected override void OnDisable() => Clear();

    private IEnumerator<Wait> StartAppearing(ItemAnimation animation, List<ItemParticlesAnimation> icons)
    {
        var data = animation.animationData;
        for (var i = 0; i < icons.Count; i++)
        {
            var at = icons[i].Transform.Position;
            // The first icon lands somewhere inside the disc, the others at a full radius, which
            // by default lies between 100 and 120.
            icons[i].SetAppearingToPosition(i == 0 ? at + Chance.InsideUnitCircle.WithZ() * data.disc.Radius() : DispersionAroundCircle(icons.Count, data, at));
            icons[i].StartAppearing();
        }
        // The same delay is the duration of each icon's first flight, so the rest begins as the
        // icons land.
        yield return Wait.Seconds(data.delayAppearing);
        StartRoutine(StartGrouping(animation, icons));
    }

    private IEnumerator<Wait> StartGrouping(ItemAnimation animation, List<ItemParticlesAnimation> icons)
    {
        var data = animation.animationData;
        yield return Wait.Seconds(data.delayAfterAppear);
        foreach (var icon in icons)
        {
            // The wait comes before the first icon too: with a delay of 0.5, three icons leave
            // after about 0.5, 1 and 1.5 seconds. With allTogether they leave in the same step.
            if (!data.allTogether)
                yield return Wait.Seconds(data.delayBetweenRewards);
            // An icon can be destroyed during the waits, and must not be started then.
            if (icon.Exists())
                icon.StartGrouping(animation.destination);
        }
    }
}
