namespace Brisklane.Services;

/// <summary>
/// Where features ask for a local notification. No notification service is attached, so nothing is ever scheduled.
/// </summary>
public static class NotifAndDailyRewardHelper
{
    public static void ScheduleNotif(int hours, int minutes, int seconds, string _Title, string _Body, string _subtitle) { }

    public static void ScheduleNotifWheelOfFortune(int hours, int minutes, int seconds) { }

    public static void ResetAllNotifications() { }
}
