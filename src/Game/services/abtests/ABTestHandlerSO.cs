using Brisklane.Framework;
using Strideform.Engine.Scenes;

namespace Brisklane.Services;

/// <summary>This game's feature flags.</summary>
public sealed class ABTestHandlerSO : ABTestHandlerInterfaceSO
{
    /// <summary>Forced off at every launch. The level sequence reads a flag of its own.</summary>
    public GlobalBool? BONUS_LEVEL;

    // Flags of other games on this framework. Nothing here reads or writes them: the level sequence and the palette keep
    // their own settings.
    public GlobalBool? USE_GRID_STEP_FOR_BONUS;
    public GlobalBool? showTuto;
    public GlobalInt? totalStepsToBonus;
    public GlobalPlayerPrefsInt? colorManagerColorFrequencyChange;

    public static new ABTestHandlerSO? instance => Singleton<ABTestHandlerSO>.Instance;

    public static bool canShowAds => false;

    public static bool USE_SHOP => instance?._USE_SHOP is { value: true };

    public static bool USE_QUEST => instance?._USE_QUEST is { value: true };

    public static bool USE_CHEST_ROOM => instance?._USE_CHEST_ROOM is { value: true };

    public static bool USE_WHEEL_OF_FORTUNE => instance?._USE_WHEEL_OF_FORTUNE is { value: true };

    public static bool USE_DAILY_GIFT => instance?._USE_DAILY_GIFT is { value: true };

    public static bool USE_PROGRESSION_SKIN_END => instance?._USE_PROGRESSION_SKIN_END is { value: true };

    public override void DOInstanceInit() => Singleton<ABTestHandlerSO>.Instance = this;

    public override void DOUpdateCohort()
    {
        ApplyCounterTest();
        _PaymentChestRoom?.message = showStorePage3 ? "Collect in chest room" : "";
    }

    public override void DOResetGlobalVariableABTest()
    {
        _USE_NEW_LEVELS?.Set(false);
        BONUS_LEVEL?.Set(false);
    }
}
