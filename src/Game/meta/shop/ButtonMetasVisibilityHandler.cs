using Brisklane.Services;
using Strideform.Engine.Scenes;
using Strideform.Engine.Timing;

namespace Brisklane.Meta;

/// <summary>Keeps the home screen's meta buttons off until the A/B tests are ready, then lets each decide for itself, once.</summary>
public sealed class ButtonMetasVisibilityHandler : Component
{
    public ShopButton? shopButton;

    /// <summary>The wheel of fortune's and the free chest's buttons, where a screen has them.</summary>
    public Component? buttonWOF, freeChestButton;

    public bool isInit;

    public void OnABTestInitialized()
    {
        if (!ABTestHandlerInterface.isInit || isInit)
            return;
        isInit = true;
        SetButtons(false);
        SetButtons(true);
        IsEnabled = false;
    }

    protected override void OnCreate()
    {
        SetButtons(false);
        OnABTestInitialized();
    }

    protected override void OnFirstFrame() => StartRoutine(WhenReady());

    private IEnumerator<Wait> WhenReady()
    {
        yield return Wait.Until(static () => ABTestHandlerInterface.isInit);
        OnABTestInitialized();
    }

    private void SetButtons(bool isActive)
    {
        foreach (var button in new[] { shopButton, buttonWOF, freeChestButton })
            button?.Owner.SetActive(isActive);
    }
}
