using Strideform.Engine.Canvas;
using Strideform.Engine.Hosting;
using Strideform.Engine.Scenes;

namespace Brisklane.Meta;

/// <param name="_success">Whether a module was found and shown.</param>
/// <param name="_message">The module's name, or why none was shown.</param>
public delegate void StartRVModule(bool _success, string _message);

public delegate void EndRVModule(string _message);

/// <summary>Shows one rewarded-video module at a time over the scene, and flies their coins.</summary>
public sealed class RVWrapper : MetaScopeSingletonMB<RVWrapper>
{
    public const string InGameButtonSource = "In Game Button";

    public SceneObject? canvas;
    public List<SceneObject> objectToToggle = [];
    public List<RVModule> rvModules = [];
    public RVModule? rvModuleAuthorized;
    public RectTransform? CoinParent;
    public RectTransform? CoinDestination;

    /// <summary>Raised at each opening, with whether a module was found and its name or the reason.</summary>
    public static event StartRVModule? OnStartRVModule { add => Listeners.Started += value; remove => Listeners.Started -= value; }

    public static event EndRVModule? OnEndRVModule { add => Listeners.Ended += value; remove => Listeners.Ended -= value; }

    public override bool VisibilityState => canvas is { IsActive: true };

    public override string ModuleName => rvModuleAuthorized?.GetType().Name ?? "";

    public void Show(RVModule module, [System.Runtime.CompilerServices.CallerFilePath] string callerFilePath = "")
    {
        objectToToggle.ForEach(each => each.SetActive(false));
        rvModules.ForEach(each => each.Owner.SetActive(false));
        canvas?.SetActive(true);
        rvModuleAuthorized = module;
        module.Owner.SetActive(true);
        module.OnShow();
        Listeners.Started?.Invoke(true, module.Owner.Name);
        OnShow(callerFilePath);
    }

    public void Show(int index, [System.Runtime.CompilerServices.CallerFilePath] string callerFilePath = "")
    {
        if (index >= 0 && index < rvModules.Count)
            Show(rvModules[index], callerFilePath);
        else
            Listeners.Started?.Invoke(false, "No RVModules find with the index " + index);
    }

    public void Show(string name, [System.Runtime.CompilerServices.CallerFilePath] string callerFilePath = "")
    {
        if (rvModules.Find(module => module.Owner.Name == name) is { } found)
            Show(found, callerFilePath);
        else
            Listeners.Started?.Invoke(false, "No RVModules find with the name " + name);
    }

    public void ShowFromIGButton(int index) => Show(index, InGameButtonSource);

    public void ShowFromIGButton(string name) => Show(name, InGameButtonSource);

    public void Hide()
    {
        objectToToggle.ForEach(each => each.SetActive(true));
        rvModules.ForEach(each => each.Owner.SetActive(false));
        canvas?.SetActive(false);
        if (rvModuleAuthorized is { } module)
        {
            module.Owner.SetActive(false);
            module.OnHide();
            Listeners.Ended?.Invoke(module.Owner.Name);
        }

        OnHide();
    }

    /// <summary>Coin icons for show, from the module's source to the counter; the coins are credited by the module.</summary>
    public void InternalCurrencyAnimation(int quantity)
    {
        if (CoinParent == null || CoinDestination == null)
            return;
        RewardManager.instance?.CancelCurrentAnim();
        RewardManager.SpawnUICoins(CoinParent, CoinDestination, CoinDestination, null, forceStartPos: true, addToCurrency: false, fakeAmount: quantity);
    }

    /// <summary>Flies icons of a currency with the first module's item flight, from its source to its destination.</summary>
    public void ExternalCurrencyAnimation(Currency currency, int quantity)
    {
        if (rvModules.FirstOrDefault() is not { itemAnimation: { } data, AnimationSource: { } source, AnimationDestination: { } destination })
            return;
        ItemParticlesAnimator.Instance?.NewGenericRewardAnimation(currency, data, quantity, source, destination.Position);
    }

    private static RunListeners Listeners => App.Get<RunListeners>();

    protected override void OnFirstFrame() => rvModules.ForEach(each => each.Owner.SetActive(false));

    private sealed class RunListeners
    {
        public StartRVModule? Started;
        public EndRVModule? Ended;
    }
}
