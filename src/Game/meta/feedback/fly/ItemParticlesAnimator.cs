using System.Numerics;
using Brisklane.Internal;
using Strideform.Engine.Canvas;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;
using Strideform.Engine.Timing;
using TamboroPackages.Tech;
using TamboroPackages.Tech.EasedAnimations;

namespace Brisklane.Meta;

public delegate void ItemAnimationCallback(ItemParticlesAnimation icon);

/// <summary>One icon of a reward animation, taken from the animator's pool and given back when it arrives.</summary>
public sealed class ItemParticlesAnimation : Component
{
    public bool isUsed;
    public ItemAnimation? itemAnimationData;
    public Image? image;
    public RectTransform? rectTransform;
    public Vector3 fromPosition, toPosition;

    public void SetUp()
    {
        rectTransform = Owner.Rect;
        if (image != null && itemAnimationData != null)
            (image.Sprite, image.Color) = (itemAnimationData.sprite, itemAnimationData.color);
        if (itemAnimationData != null)
            Owner.Name = itemAnimationData.item.itemName;
        isUsed = true;
    }

    /// <summary>A channel shaped by a standard easing; without one it runs straight.</summary>
    public static Vector3 CalculateVectorInterpolation(
        CalculationEasing.Function? easing, bool reversed, Vector3 start, Vector3 end, float fraction)
    {
        var f = Scalar.Clamp01(fraction);
        return Blend(reversed, start, end, easing?.Invoke(0, 1, f) ?? f);
    }

    /// <summary>A channel shaped by an authored curve, whose value is kept within the way; without one it stays at its start.</summary>
    public static Vector3 CalculateVectorInterpolationCustom(Curve? curve, bool reversed, Vector3 start, Vector3 end, float fraction) =>
        Blend(reversed, start, end, Scalar.Clamp01(curve?.Evaluate(Scalar.Clamp01(fraction)) ?? 0));

    public void SetAppearingToPosition(Vector3 position) => toPosition = position;

    public Vector3 GetToPosition() => toPosition;

    public void StartAppearing()
    {
        var data = itemAnimationData!.animationData;
        fromPosition = Transform.Position;
        Transform.LocalScale = data.startScaleAppearing;
        StartRoutine(Move(data.delayAppearing, data.speedAppearing, data.scaleAppearing, data.startScaleAppearing, data.endScaleAppearing, grouping: false));
    }

    public void StartGrouping(Vector3 destination)
    {
        var data = itemAnimationData!.animationData;
        (fromPosition, toPosition) = (Transform.Position, destination);
        Transform.LocalScale = data.endScaleAppearing;
        StartRoutine(Move(data.delayGrouping, data.speedGrouping, data.scaleGrouping, Transform.LocalScale, data.endScaleGrouping, grouping: true));
    }

    private static Vector3 Blend(bool reversed, Vector3 start, Vector3 end, float shaped) =>
        reversed ? end + (start - end) * shaped : start + (end - start) * shaped;

    private IEnumerator<Wait> Move(float duration, ItemAnimationData.Curve position, ItemAnimationData.Curve scale, Vector3 fromScale, Vector3 toScale, bool grouping)
    {
        for (var t = 0f; t < duration; t += Time.Delta)
        {
            if (position.useCurve)
                Transform.Position = position.Between(fromPosition, toPosition, t / duration);
            if (scale.useCurve)
                Transform.LocalScale = scale.Between(fromScale, toScale, t / duration);
            yield return Wait.Frame;
        }
        if (position.useCurve)
            Transform.Position = fromPosition = toPosition;
        if (scale.useCurve)
            Transform.LocalScale = toScale;
        var animator = ItemParticlesAnimator.Instance;
        if (grouping)
            animator?.OneItemGroupingCompleted(this);
        else
            animator?.OneItemAppearingCompleted(this);
    }
}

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
            if (at.Owner.Get<UiCanvas>() != null)
                root = at;
        }
        return root ?? transform;
    }

    /// <returns>The animation's id; the empty one when there is nothing to animate.</returns>
    public Guid NewGenericRewardAnimation(Item item, ItemAnimationData data, int quantity, Vector3 origin, Vector3 destination)
    {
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
        foreach (var child in Transform.Children.ToArray())
            child.Owner.Destroy();
        particles.Clear();
    }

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
        if (animation.compt > 0)
            ItemAppearing?.Invoke(icon);
        if (--animation.compt > 0)
            return;
        animation.compt = animation.quantity;
        OnAppearingCompleted?.Invoke(icon);
    }

    public void OneItemGroupingCompleted(ItemParticlesAnimation icon)
    {
        if (icon.itemAnimationData is not { } animation)
            return;
        if (animation.compt > 0)
        {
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
            icons[i].SetAppearingToPosition(i == 0 ? at + Chance.InsideUnitCircle.WithZ() * data.disc.Radius() : DispersionAroundCircle(icons.Count, data, at));
            icons[i].StartAppearing();
        }
        yield return Wait.Seconds(data.delayAppearing);
        StartRoutine(StartGrouping(animation, icons));
    }

    private IEnumerator<Wait> StartGrouping(ItemAnimation animation, List<ItemParticlesAnimation> icons)
    {
        var data = animation.animationData;
        yield return Wait.Seconds(data.delayAfterAppear);
        foreach (var icon in icons)
        {
            if (!data.allTogether)
                yield return Wait.Seconds(data.delayBetweenRewards);
            if (icon.Exists())
                icon.StartGrouping(animation.destination);
        }
    }
}

/// <summary>A full-screen popup that shows a received item until it is claimed.</summary>
public sealed class ItemClaimer : Component
{
    public required SceneObject visuals;
    public Image? image;
    public required ButtonStandard claimButton;
    public List<EasedAnimation> animations = [];

    public delegate void ClaimClicked();

    public event ClaimClicked? OnClicked;

    public void ShowItem(Item item)
    {
        if (image != null)
            (image.Sprite, image.Color) = (item.icon, Color.White);
        HapticHelper.HeavyImpact();
        Transform.SiblingIndex = (Transform.Parent?.ChildCount ?? 1) - 1;
        ShowVisuals();
    }

    public void ShowVisuals()
    {
        visuals.SetActive(true);
        animations.ForEach(animation => animation.StartAnimation());
        claimButton.OnClicked -= ClaimPressed;
        claimButton.OnClicked += ClaimPressed;
    }

    public void ClaimPressed()
    {
        claimButton.OnClicked -= ClaimPressed;
        visuals.SetActive(false);
        OnClicked?.Invoke();
    }
}
