using Brisklane.Services;
using Strideform.Engine.Hosting;
using Strideform.Engine.Storage;
using TamboroPackages.Tech;

namespace Brisklane.Meta;

/// <summary>
/// Counts the keys picked up in levels. With enough of them the end of a level opens the chest room; the keys are spent
/// only if the room could be shown, and then one by one as its chests are opened, so that a visit cut short by a quit
/// or a kill leaves the player the keys that it had not used.
/// </summary>
public sealed class ChestRoomKeysManager : SingletonMB<ChestRoomKeysManager>
{
    public const int LevelsToWait = 2;
    public const string LAST_COLLECTED_KEY_LEVEL = "Tamboro_Last_Collected_Key_Level";
    public const string TOTAL_COLLECTED_KEY = "Tamboro_Total_Collected_Key";

    public int KeysNeededToOpen = 3;

    public event Action? OnKeyCollected;

    public static int CurrentKeys { get => Preferences.GetInt(TOTAL_COLLECTED_KEY); set => Preferences.SetInt(TOTAL_COLLECTED_KEY, value); }

    public void ComputeKeyCollected(int currentLevel)
    {
        Preferences.SetInt(LAST_COLLECTED_KEY_LEVEL, currentLevel);
        CurrentKeys = int.CreateSaturating((long)CurrentKeys + 1);
        OnKeyCollected?.Invoke();
    }

    public bool HasEnoughKey() => CurrentKeys >= KeysNeededToOpen;

    /// <summary>
    /// Opens the room on the keys held; without a room to show, the keys stay and the answer is false. The count then
    /// follows the keys left in the visit until the room closes.
    /// </summary>
    public bool TryOpenChestRoom()
    {
        if (!HasEnoughKey() || RVWrapper.Instance is not { } host || host.rvModules.Find(module => module.Owner.Name == nameof(ChestRoom)) is not ChestRoom room)
            return false;
        room.isPaidWithKeys = true;
        host.Show(room, nameof(ChestRoomKeysManager));
        return true;
    }

    public bool ShouldSpawnKey(int currentLevel) =>
        ABTestHandlerSO.USE_CHEST_ROOM && currentLevel >= Preferences.GetInt(LAST_COLLECTED_KEY_LEVEL) + LevelsToWait;

    protected override void OnDestroySpecific() => Log.Info("OnDestroySpecific - ON DESTROY CHEST ROOM KEY MANAGER");
}
