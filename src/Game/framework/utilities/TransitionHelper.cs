using Strideform.Engine.Timing;

namespace Brisklane.Framework;

public static class TransitionHelper
{
    /// <summary>A routine that reports a fraction from 0 to 1 at the end of each frame, and always ends on exactly 1.</summary>
    public static IEnumerator<Wait> Transition(float totalTime, Action<float> transition, Action? callback = null)
    {
        for (var start = Time.Now; totalTime > 0 && Time.Now <= start + totalTime;)
        {
            transition((Time.Now - start) / totalTime);
            yield return Wait.Frame;
            yield return Wait.EndOfFrame;
        }
        transition(1);
        callback?.Invoke();
    }
}
