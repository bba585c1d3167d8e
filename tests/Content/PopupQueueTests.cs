/*
 * Checks when PopupQueue lets the next popup open: at once if nothing is shown, otherwise only
 * after the current one has closed and no finger is down, and not after a game has started. The
 * queued actions go through the local Open, which records their order.
 */
using Brisklane.Meta;
using Strideform.Content.Screens;
using Strideform.Engine.Canvas;
using Strideform.Engine.Input;
using Strideform.Engine.Scenes;

namespace Strideform.Tests.Content;

public sealed class PopupQueueTests : IDisposable
{
    private readonly Stage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void Popups_come_one_after_another_and_never_under_a_finger()
    {
        var group = new CanvasGroup();
        var (quests, gift) = (new SceneObject("Quests", group), new SceneObject("Gift"));
        _stage.Spawn(quests, gift);
        var panel = _stage.Add(new QuestsView { m_Group = group, QuestUIElementTemplate = new(), DefaultGlobalQuestToggle = new() });
        var calendar = _stage.Add(new DailyRewardView { GiftTemplate = new DailyRewardUIGift(), GridParent = gift.Transform, BestGiftParent = gift.Transform, ViewRoot = gift });
        var queue = _stage.Add(new PopupQueue());
        var opened = new List<string>();

        queue.Enqueue(() => Open("quests", null, panel.Show));
        queue.Enqueue(() => Open("gift", gift));
        // No frame has run yet, so the first popup opened inside Enqueue itself while the second
        // waits.
        Assert.Equal(["quests"], opened);

        // The finger goes down before the panel hides, so no frame sees the way clear too early.
        Touch.Press(new(10, 10));
        panel.Hide();
        _stage.Frames(3);
        Assert.Equal(["quests"], opened);
        Touch.Release(new(10, 10));
        _stage.Frames(2);
        Assert.Equal(["quests", "gift"], opened);
        Assert.True(calendar.IsShown);

        queue.Enqueue(() => Open("wheel", null));
        // Closing the gift would otherwise make room for the wheel, which must stay unopened.
        queue.OnGameStarted(true);
        gift.SetActive(false);
        _stage.Frames(3);
        Assert.Equal(["quests", "gift"], opened);

        void Open(string name, SceneObject? popup, Action? show = null)
        {
            opened.Add(name);
            popup?.SetActive(true);
            show?.Invoke();
        }
    }
}
