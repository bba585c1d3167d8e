using Strideform.Engine.Scenes;

namespace Strideform.Engine.Canvas;

/// <summary>A control that a click switches on and off.</summary>
public class Toggle : Control
{
    private bool _isOn;

    /// <summary>Raised with the new state whenever <see cref="IsOn"/> changes, by a click or by code.</summary>
    public ResponseEvent<bool> Changed { get; } = [];

    /// <summary>Active exactly while the toggle is on.</summary>
    public SceneObject? Mark { get; set; }

    /// <summary>The group that keeps at most one of its toggles on; a disabled toggle is not counted in it.</summary>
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

    /// <summary>
    /// Sets the state, as the group allows, raising nothing here or on the toggles that it switches off.
    /// </summary>
    public void SetWithoutNotice(bool isOn) => Set(isOn, notify: false);

    /// <summary>Switches the state.</summary>
    protected override void OnClick() => IsOn = !IsOn;

    /// <summary>Joins the group and shows the mark for the state.</summary>
    protected override void OnEnable()
    {
        Group?.Members.Add(this);
        Mark?.SetActive(_isOn);
    }

    /// <summary>Leaves the group, whose other toggles may then all be off.</summary>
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
    /// <summary>Lets the last toggle that is on be switched off.</summary>
    public bool AllowsAllOff { get; set; }

    /// <summary>Whether one of the enabled toggles is on.</summary>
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
