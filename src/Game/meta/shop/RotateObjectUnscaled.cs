/*
 * Replaces the base's frame time with the real time elapsed since Delta was last read.
 */
using Strideform.Engine.Scenes;
using Strideform.Engine.Timing;

namespace Brisklane.Meta;

/// <summary>The same, on the unscaled clock.</summary>
public sealed class RotateObjectUnscaled : RotateObject
{
    [NotCopied]
    private float _last = float.NaN;

    /// <summary>
    /// Reading moves _last on, so a second read in the same frame would give almost 0; the first
    /// ever gives 0.
    /// </summary>
    protected override float Delta
    {
        get
        {
            var (now, last) = (Time.RealNow, _last);
            _last = now;
            return float.IsNaN(last) ? 0 : now - last;
        }
    }
}
