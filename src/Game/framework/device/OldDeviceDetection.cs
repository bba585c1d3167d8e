using Brisklane.Services;
using Strideform.Engine.Scenes;
using Strideform.Engine.Timing;

namespace Brisklane.Framework;

/// <summary>Decides whether the device is old, which none is any more, and applies the matching frame-rate profile.</summary>
public sealed class OldDeviceDetection : Component
{
    /// <summary>Without it the object removes itself, and no profile is applied.</summary>
    public GlobalBool? isOldDevice;

    protected override void OnCreate()
    {
        isOldDevice?.value = false;
        SceneLoader.Loaded.Add(OnSceneLoaded);
    }

    protected override void OnFirstFrame() => StartRoutine(Classify());

    protected override void OnDisable() => SceneLoader.Loaded.Remove(OnSceneLoaded);

    private void OnSceneLoaded()
    {
        if (ABTestHandlerInterface.isInit)
            isOldDevice?.value = false;
    }

    private IEnumerator<Wait> Classify()
    {
        yield return Wait.Frames(5);
        yield return Wait.Until(() => ABTestHandlerInterface.isInit);
        if (isOldDevice == null)
        {
            Owner.Destroy();
            yield break;
        }
        isOldDevice.value = false;
        BkRelaySettings.instance?.SetFpsSettigns(isOldDevice.value);
    }
}
