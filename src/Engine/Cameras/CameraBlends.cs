using Strideform.Engine.Assets;
using Strideform.Engine.Tweens;

namespace Strideform.Engine.Cameras;

/// <summary>
/// How the view passes from one virtual camera to another; no seconds make a cut. A blend that orbits swings round the
/// subject that both look at, keeping its distance, instead of cutting straight through it. It turns to the point that the
/// second looks at ahead of swinging round, so that a subject that stands apart comes into view early, unless both watch
/// one subject: then it turns with the swing, since turning early from near at hand would leave that subject behind.
/// </summary>
public readonly record struct CameraBlend(Ease Style, float Seconds, bool Orbits = false, bool OneSubject = false);

/// <summary>Blends between particular virtual cameras, by the names of their objects.</summary>
public sealed class CameraBlends : Asset
{
    /// <summary>Stands for every camera, on either side.</summary>
    public const string Any = "*";

    private readonly Dictionary<(string From, string To), CameraBlend> _blends = [];

    public CameraBlends Add(string from, string to, Ease style, float seconds, bool orbits = false, bool oneSubject = false)
    {
        _blends[(from, to)] = new(style, seconds, orbits, oneSubject);
        return this;
    }

    /// <summary>The blend for exactly these two, else for any camera into the second, else for the first into any.</summary>
    public CameraBlend Find(string from, string to, CameraBlend fallback) =>
        _blends.TryGetValue((from, to), out var blend) || _blends.TryGetValue((Any, to), out blend)
        || _blends.TryGetValue((from, Any), out blend) || _blends.TryGetValue((Any, Any), out blend) ? blend : fallback;
}
