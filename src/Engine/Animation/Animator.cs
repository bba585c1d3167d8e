using Strideform.Engine.Hosting;
using Strideform.Engine.Scenes;
using Strideform.Engine.Timing;

namespace Strideform.Engine.Animation;

/// <summary>
/// Poses the objects below it in every frame: first from its layers' clips, then by inverse kinematics. Switched off it
/// leaves them as they are; with nothing to play it costs nothing and only looks bones up.
/// </summary>
public sealed class Animator : Component
{
    [NotCopied] private readonly List<AnimationLayer> _layers = [];
    [NotCopied] private readonly Dictionary<string, float> _parameters = [];
    [NotCopied] private readonly HashSet<string> _triggers = [];
    private readonly Pose _pose = new();

    public AnimatorController? Controller { get; set; }

    public float Speed { get; set; } = 1;

    /// <summary>Raised between the clips and the inverse kinematics: the moment to set <see cref="Ik"/>.</summary>
    [field: NotCopied]
    public ResponseEvent IkPass { get; } = [];

    public InverseKinematics Ik { get; } = new();

    /// <summary>The name of the clip on the lowest layer.</summary>
    public string? StateName => GetLayer(0).Current?.Clip.Name;

    /// <summary>None when the skeleton lacks it.</summary>
    public Transform? GetBone(Bone bone) => _pose.Find(Transform, bone);

    public AnimationLayer GetLayer(int index)
    {
        while (_layers.Count <= index)
            _layers.Add(new());
        return _layers[index];
    }

    public float GetFloat(string parameter) => _parameters.GetValueOrDefault(parameter);

    public void SetFloat(string parameter, float value) => _parameters[parameter] = value;

    public bool GetBool(string parameter) => GetFloat(parameter) != 0 || _triggers.Contains(parameter);

    public void SetBool(string parameter, bool value) => SetFloat(parameter, value ? 1 : 0);

    /// <summary>A trigger reads as true until a transition is taken on it.</summary>
    public void SetTrigger(string parameter) => _triggers.Add(parameter);

    /// <summary>Goes to one of the controller's states, at a phase of its clip.</summary>
    public void Play(string state, int layer = 0, float phase = 0, float fade = 0)
    {
        if (Controller?.Find(state) is not { } found)
        {
            Log.Warning($"{this} has no state \"{state}\".");
            return;
        }
        GetLayer(layer).Play(new(found.Clip, fade), phase);
        GetLayer(layer).State = found;
    }

    /// <summary>Plays on by some seconds and poses, as every frame does. It also works on a dormant hierarchy.</summary>
    public void Advance(float seconds)
    {
        if (Controller?.States is [var first, ..] && GetLayer(0).Playing.Count == 0)
            Play(first.Clip.Name);
        if (_layers.Count == 0 && IkPass.Count == 0)
            return;

        _pose.Begin();
        for (var i = 0; i < _layers.Count; i++)
        {
            FollowController(i);
            _layers[i].Advance(seconds * Speed);
            foreach (var state in _layers[i].Playing)
                _pose.Blend(Transform, state, _layers[i].Mask);
        }
        _pose.Apply();

        if (IkPass.Count == 0)
            return;
        IkPass.Invoke();
        Ik.Solve(Transform, _pose);
    }

    protected override void OnEnable() => App.Get<AnimationRunner>().Animators.Add(this);

    protected override void OnDisable()
    {
        App.Get<AnimationRunner>().Animators.Remove(this);
        // A panel that is shown again starts from its first state, not from where it was hidden.
        if (Controller != null && !Owner.IsActiveInHierarchy)
        {
            _layers.Clear();
            _triggers.Clear();
        }
    }

    private void FollowController(int index)
    {
        var layer = _layers[index];
        if (Controller == null || layer.State == null)
            return;

        foreach (var way in Controller.Transitions)
        {
            var name = layer.State.Clip.Name;
            var isTriggered = way.Parameter != null && _triggers.Contains(way.Parameter);
            var applies = way.From == null ? index == 0 && (way.To != name || isTriggered) : way.From == name;
            if (!applies || !(way.Condition?.Invoke(this) ?? layer.Current?.Phase >= 1))
                continue;
            if (isTriggered)
                _triggers.Remove(way.Parameter!);
            Play(way.To, index, fade: way.Fade);
            break;
        }

        if (layer.Current is not { } current)
            return;
        if (layer.State.SpeedParameter is { } speed)
            current.Speed = GetFloat(speed);
        if (layer.State.PhaseParameter is { } phase)
            (current.Phase, current.Speed) = (GetFloat(phase), 0);
    }
}

internal sealed class AnimationRunner : IFrameSystem
{
    public FramePhase Phase => FramePhase.Animation;

    public Roster<Animator> Animators { get; } = new();

    public void Step()
    {
        foreach (var animator in Animators)
        {
            try
            {
                animator.Advance(Time.Delta);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, animator);
            }
        }
    }
}
