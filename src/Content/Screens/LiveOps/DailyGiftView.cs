using Brisklane.Framework;
using Brisklane.Meta;
using Brisklane.Services;
using Strideform.Engine.Scenes;

namespace Strideform.Content.Screens;

/// <summary>
/// The home screen's daily gift: offered once a day in its turn among the popups, and not on the first level, which keeps
/// the home screen as bare as the meta buttons do.
/// </summary>
public sealed class DailyGiftView : Component
{
    public required DailyRewardManager manager;
    public required DailyRewardView calendar;

    public void OnGameManagerStarted()
    {
        if (ABTestHandlerSO.USE_DAILY_GIFT && CurrentLevel.instance?.currentLevel >= 2 && manager.IsRewardAvailable())
            PopupQueue.Open(ShowIfDue);
    }

    private void ShowIfDue()
    {
        if (manager.IsRewardAvailable())
            calendar.Show();
    }
}
