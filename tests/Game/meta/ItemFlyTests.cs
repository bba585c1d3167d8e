/*
 * Checks the icons that appear at a point, wait and fly to a target, and the popup that shows a
 * claimed item. The Animator helper wires an ItemParticlesAnimator to an icon template and writes
 * its four events into a list, so that order and number can be compared. Tests start an animation,
 * advance the stage and look at the events or at the particles, which are kept and reused.
 * ItemAnimationData supplies the delays and the easing of each movement.
 */
using System.Numerics;
using Brisklane.Meta;
using Strideform.Engine.Canvas;
using Strideform.Engine.Graphics;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;
using Strideform.Engine.Timing;

namespace Strideform.Tests.Game.Meta;

/// <summary>The reward icons that burst out of a point and fly to a counter, and the claim popup.</summary>
public sealed class ItemFlyTests
{
    private static readonly Currency Coins = new() { itemName = "Coins" };

    [Fact]
    public void One_icon_reports_its_landing_and_its_arrival_and_goes_back_to_the_pool()
    {
        using var stage = new Stage();
        var (animator, events) = Animator(stage);
        var data = new ItemAnimationData { delayAppearing = 0.5f, delayGrouping = 0.5f, endScaleAppearing = Vector3.One };

        // Asking for zero icons returns the empty id and must raise no events; the list checked
        // below has room for one run only.
        Assert.Equal(Guid.Empty, animator.NewGenericRewardAnimation(Coins, data, 0, Vector3.Zero, Vector3.One));
        animator.NewGenericRewardAnimation(Coins, data, 1, Vector3.Zero, new(500, 0, 0));
        // Appearing and grouping take 0.5 seconds each, so the single icon has arrived at 1.0.
        stage.Seconds(1.2f);

        Assert.Equal(["appear", "appeared", "grouped", "all grouped"], events);
        var icon = Assert.Single(animator.particles);
        // A landed icon is switched off and free but stays in the list, still at its target.
        Assert.False(icon.isUsed || icon.Owner.IsActiveInHierarchy);
        Assert.Equal(new Vector3(500, 0, 0), icon.Transform.Position);
    }

    /// <summary>
    /// Together, the icons leave when the 0.5 seconds of appearing are over. Otherwise icon i waits
    /// (i + 1) * 0.2 seconds more, which gives 0.7, 0.9 and 1.1.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { 0.5f, 0.5f, 0.5f })]
    [InlineData(false, new[] { 0.7f, 0.9f, 1.1f })]
    public void Icons_take_off_together_or_one_after_another(bool allTogether, float[] takeOffs)
    {
        using var stage = new Stage();
        var (animator, _) = Animator(stage);
        var data = new ItemAnimationData
        {
            delayAppearing = 0.5f,
            delayGrouping = 5,
            allTogether = allTogether,
            delayBetweenRewards = 0.2f,
            speedGrouping = new() { curveTypeIndex = 22 },
        };
        animator.NewGenericRewardAnimation(Coins, data, 3, Vector3.Zero, new(0, 1000, 0));
        var left = new float?[3];
        for (var frame = 0; frame < 90; frame++)
        {
            stage.Frames();
            // An icon counts as taken off when its target is at y 1000 and its start is elsewhere.
            // The first such time is kept, since later frames no longer find null.
            for (var i = 0; i < 3; i++)
                left[i] ??= animator.particles[i].fromPosition.Y != animator.particles[i].toPosition.Y && animator.particles[i].toPosition.Y == 1000 ? Time.Now : null;
        }
        for (var i = 0; i < 3; i++)
            Assert.Equal(takeOffs[i], left[i]!.Value, 0.05f);
    }

    [Fact]
    public void A_second_animation_takes_only_free_icons()
    {
        using var stage = new Stage();
        var (animator, _) = Animator(stage);
        var data = new ItemAnimationData { delayAppearing = 0.2f, delayGrouping = 0.2f };
        animator.NewGenericRewardAnimation(Coins, data, 2, Vector3.Zero, Vector3.One);
        animator.NewGenericRewardAnimation(Coins, data, 2, Vector3.Zero, Vector3.One);
        // The first two icons are still busy, so the second call has to create two more.
        Assert.Equal(4, animator.particles.Count);
        // Both animations last 0.4 seconds, so after a second the icons are free, and the next
        // call puts three in use.
        stage.Seconds(1);
        animator.NewGenericRewardAnimation(Coins, data, 3, Vector3.Zero, Vector3.One);
        Assert.Equal(4, animator.particles.Count(icon => icon.isUsed) + 1);
    }

    /// <summary>
    /// Index 0 reads the channel's own curve and other indexes use an easing. Fractions beyond 1
    /// stop at the end, so 1.5 gives 100 and a reversed 2 gives 0. Reversing turns 25 into 75.
    /// </summary>
    [Theory]
    [InlineData(22, false, 0.25f, 25f)]
    [InlineData(22, true, 0.25f, 75f)]
    [InlineData(1, false, 0.5f, 25f)]
    [InlineData(22, false, 1.5f, 100f)]
    [InlineData(0, false, 0.5f, 50f)]
    [InlineData(0, true, 2f, 0f)]
    public void A_channel_follows_its_easing_or_its_curve_and_a_reversed_one_runs_back(int curveTypeIndex, bool reversed, float fraction, float x)
    {
        var channel = new ItemAnimationData.Curve { curveTypeIndex = curveTypeIndex, reversed = reversed, curve = Curve.Linear(0, 0, 1, 1) };
        Assert.Equal(x, channel.Between(Vector3.Zero, new(100, 0, 0), fraction).X, 0.01f);
    }

    [Fact]
    public void The_claim_popup_shows_the_item_above_its_siblings_and_on_the_claim_hides_and_reports_once()
    {
        using var stage = new Stage();
        var visuals = stage.Spawn();
        visuals.SetActive(false);
        var claim = new ButtonStandard { button = new Button() };
        stage.Spawn(new RectTransform(), claim.button, claim);
        var popup = new ItemClaimer { visuals = visuals, image = new Image { Color = Color.Clear }, claimButton = claim };
        // The second sibling starts after the popup, so an index of 1 shows that the popup moved
        // to the end, where it is drawn on top.
        stage.Spawn(new SceneObject("Popup", popup), new SceneObject("Drawn after"));
        var claimed = 0;
        popup.OnClicked += () => claimed++;

        popup.ShowItem(new Skin { itemName = "Skin_Bolt", icon = Sprite.Named("star") });
        Assert.Equal((true, 1, Sprite.Named("star"), Color.White), (visuals.IsActive, popup.Transform.SiblingIndex, popup.image!.Sprite, popup.image.Color));

        claim.OnPointerClick();
        // The second click comes after the popup has closed and must not be reported as another
        // claim.
        claim.OnPointerClick();
        Assert.Equal((false, 1), (visuals.IsActive, claimed));
    }

    private static (ItemParticlesAnimator Animator, List<string> Events) Animator(Stage stage)
    {
        // Add hands back the component it was given, so the template is the animation on the icon,
        // not the scene object.
        var template = new SceneObject("Icon", new RectTransform(), new Image()).Add(new ItemParticlesAnimation());
        var holder = stage.Spawn();
        var animator = new ItemParticlesAnimator { itemToAnimateTemplate = template, parentObjects = holder.Transform };
        // The animator joins the holder only once its template and parent are set, so it does not
        // start without them.
        holder.Add(animator);
        var events = new List<string>();
        animator.ItemAppearing += _ => events.Add("appear");
        animator.OnAppearingCompleted += _ => events.Add("appeared");
        animator.ItemGrouped += _ => events.Add("grouped");
        animator.OnGroupedCompleted += _ => events.Add("all grouped");
        return (animator, events);
    }
}
