using Strideform.Engine.Canvas;
using Strideform.Engine.Input;
using Strideform.Engine.Scenes;
using Strideform.Engine.Timing;

namespace Brisklane.Framework;

/// <summary>A tester's hidden gesture: holding this piece of a canvas restarts the game in the aspect-ratio test mode.</summary>
public sealed class AspectRatioUtilityTrigger : Component, IPressHandler
{
    private const float HoldSeconds = 5;

    public void OnPress(Finger finger)
    {
        StopRoutines();
        StartRoutine(Hold());
    }

    public void OnRelease(Finger finger) => StopRoutines();

    private static IEnumerator<Wait> Hold()
    {
        yield return Wait.RealSeconds(HoldSeconds);
        SUtil.enableAspectRatioUtility = true;
        BkSceneManager.Restart();
    }
}
