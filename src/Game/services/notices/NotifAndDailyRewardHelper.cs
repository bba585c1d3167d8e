using Strideform.Engine.Scenes;
using Strideform.Engine.Timing;

namespace Brisklane.Services;

/// <summary>
/// Where features ask for a local notification. No notification service is attached, so nothing is ever scheduled.
/// </summary>
public sealed class NotifAndDailyRewardHelper : Component
{
    public NotificationHelper? notificationHelper;

    /// <summary>Never set: nothing makes one.</summary>
    public static NotifAndDailyRewardHelper? instance => null;

    public static void ScheduleNotif(int hours, int minutes, int seconds, string _Title, string _Body, string _subtitle) { }

    public static void ScheduleNotifWheelOfFortune(int hours, int minutes, int seconds) { }

    public static void ResetAllNotifications() { }

    public IEnumerator<Wait> DODailyReward()
    {
        yield break;
    }
}
