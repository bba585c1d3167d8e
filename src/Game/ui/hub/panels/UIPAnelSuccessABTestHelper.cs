/*
 * Waits in a routine until the test's choice is initialised, then hands one coin popup to the
 * success panel and destroys the other.
 */
using Brisklane.Meta;
using Brisklane.Services;
using Strideform.Engine.Scenes;
using Strideform.Engine.Timing;

namespace Brisklane.Ui;

/// <summary>Gives the success panel the coin popup with the skin bar or the one without, and destroys the other.</summary>
public sealed class UIPAnelSuccessABTestHelper : Component
{
    public required UICollectRewardContainer DefaultContainer;
    public required UICollectRewardContainer ABTestContainer;
    public required UIPanelSuccess UIPanelSuccess;

    protected override void OnFirstFrame() => StartRoutine(Choose());

    private IEnumerator<Wait> Choose()
    {
        yield return Wait.Until(static () => ABTestHandlerInterface.isInit);
        var hasSkinBar = ABTestHandlerSO.USE_PROGRESSION_SKIN_END;
        // The skin bar also sets AutoSpawnSuccess, so that variant enters after the panel's delay
        // and the plain one at once.
        var (kept, dropped) = hasSkinBar ? (ABTestContainer, DefaultContainer) : (DefaultContainer, ABTestContainer);
        (UIPanelSuccess.AutoSpawnSuccess, UIPanelSuccess.uiCollectRewardContainer) = (hasSkinBar, kept);
        dropped.SetActive(false);
        dropped.Owner.Destroy();
    }
}
