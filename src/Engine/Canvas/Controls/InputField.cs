using Strideform.Engine.Input;
using Strideform.Engine.Scenes;

namespace Strideform.Engine.Canvas;

/// <summary>A line of typed text. A click starts the editing; Enter, Escape or a touch elsewhere ends it.</summary>
public class InputField : Control
{
    public ResponseEvent<string> Changed { get; } = [];

    public ResponseEvent<string> EditingEnded { get; } = [];

    public Text? Label { get; set; }

    /// <summary>Active while the field is empty and not being edited.</summary>
    public SceneObject? Placeholder { get; set; }

    public int MostCharacters { get; set; } = 64;

    public bool IsDigitsOnly { get; set; }

    [field: NotCopied]
    public bool IsEditing { get; private set; }

    /// <summary>A change raises <see cref="Changed"/>.</summary>
    public string Value
    {
        get => _value;
        set
        {
            if (_value == value)
                return;
            SetWithoutNotice(value);
            Changed.Invoke(value);
        }
    }

    private string _value = "";

    /// <summary>Changes the text and raises nothing.</summary>
    public void SetWithoutNotice(string value)
    {
        _value = value;
        Show();
    }

    protected override void OnEnable() => Show();

    protected override void OnClick()
    {
        IsEditing = true;
        Show();
    }

    protected override void OnFrame()
    {
        if (!IsEditing)
            return;

        foreach (var typed in Keyboard.Typed)
        {
            if (Value.Length < MostCharacters && (IsDigitsOnly ? char.IsAsciiDigit(typed) : !char.IsControl(typed)))
                Value += typed;
        }
        if (Keyboard.WentDown(Key.Backspace) && Value.Length > 0)
            Value = Value[..^1];

        if (Keyboard.WentDown(Key.Enter) || Keyboard.WentDown(Key.Escape) || (Touch.Finger is { WentDown: true } && !IsHeld))
        {
            IsEditing = false;
            Show();
            EditingEnded.Invoke(Value);
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        IsEditing = false;
    }

    private void Show()
    {
        Label?.IsRich = false;
        Label?.Content = IsEditing ? Value + "|" : Value;
        Placeholder?.SetActive(Value.Length == 0 && !IsEditing);
    }
}
