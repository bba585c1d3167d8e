using Brisklane.Framework;
using Brisklane.Services;
using Strideform.Engine.Hosting;
using Strideform.Engine.Scenes;
using Strideform.Engine.Storage;
using Strideform.Engine.Timing;

namespace Brisklane.Internal.Sound;

/// <summary>
/// Plays short effects by name from pools, behind one stored switch that starts off. It outlives the scenes; the one
/// created last is the instance, and with the sound flag off there is none.
/// </summary>
public sealed class SoundManager : Component
{
    private const string FirstLaunchKey = "first_time_abtest_sound_on";
    private const string SwitchKey = "ButtonSound";

    public required SoundManagerDicoSoundSO _soundManagerDicoSoundSO;

    public static SoundManager? instance
    {
        get => Singleton<SoundManager>.Instance;
        private set => Singleton<SoundManager>.Instance = value;
    }

    public static bool InstanceEnabled => instance != null;

    /// <summary>Whether sound is on.</summary>
    public static bool isActivate { get => App.Get<Switch>().IsOn; private set => App.Get<Switch>().IsOn = value; }

    public SoundFXDictionary dicSound => _soundManagerDicoSoundSO.dicSound;

    /// <summary>Whether the pools are ready.</summary>
    public bool isInit { get; private set; }

    /// <summary>The source that now plays; none when sound is off, the name is unknown or the pools are not ready.</summary>
    public static BkAudioSource? PlayFX(string name) => instance is { isInit: true } manager ? manager.Play(name, null) : null;

    /// <summary>Needs only this sound's own pool to be ready.</summary>
    public static BkAudioSource? PlayFX(string name, float pitch) => instance?.Play(name, pitch);

    /// <summary>Flips the switch.</summary>
    public static void OnClicked()
    {
        isActivate = !isActivate;
        Preferences.SetBool(SwitchKey, isActivate);
        Log.Info(isActivate ? "Sound is switched on." : "Sound is switched off.");
    }

    /// <summary>Silences everything that plays.</summary>
    public static void DespawnAll()
    {
        if (instance is not { } manager)
            return;
        foreach (var template in manager.dicSound.Values)
            template.DespawnAll();
    }

    protected override void OnCreate()
    {
        if (ABTestHandlerSO.instance?._USE_SOUND is not { value: true })
        {
            instance = null;
            Owner.Destroy();
            return;
        }

        if (!Preferences.Has(FirstLaunchKey))
        {
            Preferences.SetFloat(FirstLaunchKey, 1);
            Preferences.SetBool(SwitchKey, false);
            Preferences.Save();
        }
        isActivate = Preferences.GetBool(SwitchKey);
        Owner.KeepAcrossLoads();
        instance = this;
    }

    protected override void OnFirstFrame() => StartRoutine(PreparePools());

    protected override void OnDisable() => (isActivate, instance) = (false, null);

    private BkAudioSource? Play(string name, float? pitch)
    {
        if (!isActivate || !dicSound.TryGetValue(name, out var template))
            return null;
        var source = template.GetPooledInstance<BkAudioSource>();
        // A source that comes back from its pool still has the pitch that its last taker gave it.
        source?.audioSource.Pitch = pitch ?? template.audioSource.Pitch;
        return source;
    }

    private IEnumerator<Wait> PreparePools()
    {
        foreach (var template in dicSound.Values)
        {
            template.InitPool();
            yield return Wait.Frame;
        }
        yield return Wait.RealSeconds(0.2f);
        SceneLoader.Loaded.Add(OnSceneLoaded);
        isInit = true;
    }

    private void OnSceneLoaded(Scene scene)
    {
        if (scene.BuildIndex == SceneIndex.Game)
            DespawnAll();
    }

    private sealed class Switch
    {
        public bool IsOn;
    }
}
