using Strideform.Engine.Input;
using Strideform.Engine.Scenes;

namespace Strideform.Engine.Canvas;

/// <summary>A line of typed text. A click starts the editing; Enter, Escape or a touch elsewhere ends it.</summary>
public class InputField : Control
{
    /// <summary>Raised with the new text at every change, by typing or by code.</summary>
    public ResponseEvent<string> Changed { get; } = [];

    /// <summary>Raised with the text when the editing ends.</summary>
    public ResponseEvent<string> EditingEnded { get; } = [];

    /// <summary>
    /// Shows the text as typed, its angle brackets not read as tags, with a bar at its end while it is edited.
    /// </summary>
    public Text? Label { get; set; }

    /// <summary>Active while the field is empty and not being edited.</summary>
    public SceneObject? Placeholder { get; set; }

    /// <summary>Typing stops at this length; text set by code may be longer.</summary>
    public int MostCharacters { get; set; } = 64;

    /// <summary>Typing takes only the digits 0 to 9.</summary>
    public bool IsDigitsOnly { get; set; }

    /// <summary>True from a click until Enter, Escape or a press elsewhere.</summary>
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

    /// <summary>Shows the text.</summary>
    protected override void OnEnable() => Show();

    /// <summary>Starts the editing.</summary>
    protected override void OnClick()
    {
        IsEditing = true;
        Show();
    }

    /// <summary>
    /// Takes the frame's typed characters and Backspace while editing, and ends the editing on Enter, Escape or a press
    /// elsewhere.
    /// </summary>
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

    /// <summary>Ends the editing silently.</summary>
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
