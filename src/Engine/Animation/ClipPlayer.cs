using Strideform.Engine.Scenes;

namespace Strideform.Engine.Animation;

/// <summary>Plays clips on an animator without a controller's states. The animator may be exchanged, as when a skin is.</summary>
public sealed class ClipPlayer : Component
{
    private readonly List<int> _usedLayers = [];

    /// <summary>When unset, the first animator at or below this object.</summary>
    public Animator? Animator { get => field.OrNone() ?? Owner.GetInChildren<Animator>(); set; }

    /// <summary>Fades a clip in; one that is looping there already just goes on.</summary>
    /// <returns>None without an animator.</returns>
    public ClipState? Play(ClipTransition transition, int layer = 0)
    {
        var target = Animator?.GetLayer(layer);
        if (!_usedLayers.Contains(layer))
            _usedLayers.Add(layer);
        return target?.Current is { Clip.IsLooping: true } current && current.Clip == transition.Clip ? current : target?.Play(transition);
    }

    public void SetMask(int layer, BoneMask? mask) => Animator?.GetLayer(layer).Mask = mask;

    protected override void OnDisable()
    {
        foreach (var layer in _usedLayers)
            Animator?.GetLayer(layer).Stop();
    }
}
