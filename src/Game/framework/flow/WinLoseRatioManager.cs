using Strideform.Engine.Scenes;

namespace Brisklane.Framework;

/// <summary>Keeps the stored balance of levels won over levels lost.</summary>
public sealed class WinLoseRatioManager : Component
{
    public required GlobalPlayerPrefsInt winLoseRatioSO;

    public static WinLoseRatioManager? instance => Singleton<WinLoseRatioManager>.Instance;

    public static int GetRatio() => Singleton<WinLoseRatioManager>.Required.winLoseRatioSO.value;

    /// <summary>Answers the level-completed event, whatever the outcome.</summary>
    public void OnSuccess(int level, bool isSuccess, int score) => winLoseRatioSO.value += isSuccess ? 1 : -1;

    protected override void OnCreate() => Singleton<WinLoseRatioManager>.Instance = this;
}
