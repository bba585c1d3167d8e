using Strideform.Engine.Scenes;

namespace Strideform.Engine.Canvas;

/// <summary>A control that a click switches on and off.</summary>
public class Toggle : Control
{
    private bool _isOn;

    public ResponseEvent<bool> Changed { get; } = [];

    /// <summary>Active exactly while the toggle is on.</summary>
    public SceneObject? Mark { get; set; }

    public ToggleGroup? Group
    {
        get;
        set
        {
            field?.Members.Remove(this);
            field = value;
            if (IsRunning)
                value?.Members.Add(this);
        }
    }

    /// <summary>A change raises <see cref="Changed"/>. The last toggle of a group that must keep one on stays on, and says so again.</summary>
    public bool IsOn { get => _isOn; set => Set(value, notify: true); }

    public void SetWithoutNotice(bool isOn) => Set(isOn, notify: false);

    protected override void OnClick() => IsOn = !IsOn;

    protected override void OnEnable()
    {
        Group?.Members.Add(this);
        Mark?.SetActive(_isOn);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Group?.Members.Remove(this);
    }

    private void Set(bool isOn, bool notify)
    {
        if (_isOn == isOn)
            return;
        _isOn = isOn;
        if (Group is { } group && IsRunning && (isOn || !(group.AllowsAllOff || group.IsAnyOn)))
        {
            _isOn = true;
            foreach (var other in group.Members)
            {
                if (other != this)
                    other.Set(false, notify);
            }
        }
        Mark?.SetActive(_isOn);
        if (notify)
            Changed.Invoke(_isOn);
    }
}

/// <summary>Keeps at most one of its enabled toggles on.</summary>
public sealed class ToggleGroup : Component
{
    public bool AllowsAllOff { get; set; }

    public bool IsAnyOn
    {
        get
        {
            foreach (var toggle in Members)
            {
                if (toggle.IsOn)
                    return true;
            }
            return false;
        }
    }

    [field: NotCopied]
    internal Roster<Toggle> Members { get; } = new();
}
