using Strideform.Content.Screens;

namespace Strideform.Tests.Content;

public sealed class PopupQueueTests : IDisposable
{
    private readonly Stage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void PopupsComeOneAfterAnotherAndNeverUnderAFinger()
    {
        var (quests, gift) = (new SceneObject("Quests"), new SceneObject("Gift"));
        _stage.Spawn(quests, gift);
        _stage.Add(new QuestsPanel { root = quests });
        var calendar = _stage.Add(new DailyRewardView { GiftTemplate = new DailyRewardUIGift(), GridParent = gift.Transform, BestGiftParent = gift.Transform, ViewRoot = gift });
        var queue = _stage.Add(new PopupQueue());
        quests.SetActive(false);
        var opened = new List<string>();

        queue.Enqueue(() => Open("quests", quests));
        queue.Enqueue(() => Open("gift", gift));
        Assert.Equal(["quests"], opened);

        Touch.Press(new(10, 10));
        quests.SetActive(false);
        _stage.Frames(3);
        Assert.Equal(["quests"], opened);
        Touch.Release(new(10, 10));
        _stage.Frames(2);
        Assert.Equal(["quests", "gift"], opened);
        Assert.True(calendar.IsShown);

        queue.Enqueue(() => Open("wheel", null));
        queue.OnGameStarted(true);
        gift.SetActive(false);
        _stage.Frames(3);
        Assert.Equal(["quests", "gift"], opened);

        void Open(string name, SceneObject? popup)
        {
            opened.Add(name);
            popup?.SetActive(true);
        }
    }
}
