using System.Numerics;
using Brisklane.Internal.Sound;
using Strideform.Engine.Canvas;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;

namespace Strideform.Content.Screens.Kit;

// A control's name says what it does: scripts and tests tap it by that name.
public static partial class Ui
{
    /// <summary>The label may be empty, for a face that is filled by <see cref="Placing.Showing"/>.</summary>
    public static SceneObject Button(string name, string label, Color color, float width = 620, float height = 160) =>
        Pressable(name, new Button(), new Slab { Color = color, CornerRadius = Math.Min(44, height * 0.3f) }, width, height,
            label.Length == 0 ? null : LabelOn(color, label, height * 0.55f, width - 56));

    /// <summary>A button that stays on once pressed, such as one cell of a group of which one is chosen.</summary>
    public static SceneObject ToggleButton(string name, Color color, float width, float height) =>
        Pressable(name, new Toggle(), new Slab { Color = color, CornerRadius = Math.Min(44, height * 0.3f) }, width, height, null);

    /// <summary>Violet, with the play icon: it costs a video.</summary>
    public static SceneObject VideoButton(string name, string label, float width = 620, float height = 146) =>
        Button(name, $"{Video} {label}", Theme.Violet, width, height);

    /// <summary>A round button with an icon, and optionally a word beneath.</summary>
    public static SceneObject RoundButton(string name, string icon, Color color, float diameter = 120, string? caption = null) =>
        Pressable(name, new Button(), new Slab { Color = color, CornerRadius = Shape.Round, Lip = 12, HasGloss = false },
                diameter, diameter + 6, Icon(icon, diameter * 0.7f).Named("Icon"))
            .With(caption == null ? null : Label(caption, TypeSize.Small, diameter + 60).At(0, -diameter * 0.6f));

    /// <summary>One of the buttons around the drawing screen.</summary>
    public static SceneObject HomeButton(string name, string icon, string caption) => RoundButton(name, icon, Theme.Plain, 140, caption);

    /// <summary>The way out of a page, in its top left corner.</summary>
    public static SceneObject BackButton() => RoundButton("Close", "back", Theme.Blue).Pin(Anchor.TopLeft, 104, -112);

    /// <summary>The way out of a popup, on its card's top right corner.</summary>
    public static SceneObject CloseButton() => RoundButton("Close", "close", Theme.Plain, 96).Pin(Anchor.TopRight, -14, -14);

    public static SceneObject Toggle(string name, bool isOn = false) => Box(name, 160, 80,
        Patch(160, 80, Theme.Disabled, isOutlined: true).With(Disc(60, Theme.Plain).At(-40, 0)),
        Patch(160, 80, Theme.Green, isOutlined: true).With(Disc(60, Theme.Plain).At(40, 0)).As(out var on),
        new Toggle { Mark = on, IsOn = isOn });

    public static SceneObject Slider(string name, float width, float min = 0, float max = 1, float value = 0) => Box(name, width, 80,
        Bar(width, 40, Theme.Blue, out var fill),
        Disc(64, Theme.Plain).As(out var handle),
        new Slider { Min = min, Max = max, FillImage = fill, Handle = handle.Rect, Value = value });

    public static SceneObject Field(string name, string placeholder, float width = 420) => Patch(width, 92, Theme.Plain, 26, isOutlined: true).Named(name).With(
        Body(placeholder, TypeSize.Body, width - 48, Theme.Disabled).As(out var hint),
        Body("", TypeSize.Body, width - 48).Having(out Text label),
        new InputField { Label = label, Placeholder = hint });

    /// <summary>A window onto a column of pieces, which scrolls when they do not fit.</summary>
    public static SceneObject List(string name, float width, float height, float spacing, params ReadOnlySpan<Entity?> parts)
    {
        var content = Layer("Content", new StackLayout { IsVertical = true, Spacing = spacing, FitsContent = true }).Along(Anchor.Top, height);
        return Box(name, width, height, new Mask(), new ScrollView { Content = content.Rect }, content.With(parts));
    }

    private static SceneObject Pressable(string name, Control control, Slab slab, float width, float height, SceneObject? face) =>
        Box(name, width, height, slab, control, new ButtonOnClickedSound(),
            Box("Face", width, height - slab.Lip, face).At(0, slab.Lip / 2 + 1).As(out var holder),
            new PressLook { Control = control, Slab = slab, Face = holder.Rect });
}
