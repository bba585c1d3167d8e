using Strideform.Engine.Canvas;
using Strideform.Engine.Graphics;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;

namespace Strideform.Content.Screens.Kit;

/// <summary>
/// The pieces that every screen is made of. Each is a dormant object with a sensible size, to be nested and then placed with
/// <see cref="Placing"/>. This half holds what is looked at; the other half what is touched.
/// </summary>
public static partial class Ui
{
    /// <summary>Inline pictures for labels, as in <c>$"{Ui.Video} SKIP"</c>.</summary>
    public static readonly string Coin = InlineSprites.Tag("coin"), Video = InlineSprites.Tag("play");

    /// <summary>A root canvas over the whole screen; see <see cref="Sorting"/>.</summary>
    public static SceneObject Canvas(string name, int order, params ReadOnlySpan<Entity?> parts) =>
        Box(name, 1080, 1920, new UiCanvas { SortingOrder = order }).With(parts);

    /// <summary>A layer within a canvas that is sorted by itself, as the hub's screens are.</summary>
    public static SceneObject Sheet(string name, int order, params ReadOnlySpan<Entity?> parts) =>
        Layer(name, new UiCanvas { OverridesSorting = true, SortingOrder = order }).With(parts);

    /// <summary>An unseen holder that covers its parent.</summary>
    public static SceneObject Layer(string name, params ReadOnlySpan<Entity?> parts) => new SceneObject(name, RectTransform.Stretched()).With(parts);

    /// <summary>An unseen holder of a given size.</summary>
    public static SceneObject Box(string name, float width, float height, params ReadOnlySpan<Entity?> parts) =>
        new SceneObject(name, new RectTransform { SizeDelta = new(width, height) }).With(parts);

    public static SceneObject Row(string name, float spacing, params ReadOnlySpan<Entity?> parts) =>
        Box(name, 0, 0, new StackLayout { Spacing = spacing }).With(parts);

    public static SceneObject Column(string name, float spacing, params ReadOnlySpan<Entity?> parts) =>
        Box(name, 0, 0, new StackLayout { Spacing = spacing, IsVertical = true }).With(parts);

    /// <summary>White type with an ink outline, which reads on anything. It shrinks to fit its width.</summary>
    public static SceneObject Label(string text, float size = TypeSize.Number, float width = 980) =>
        Box("Label", width, size * 1.2f, new Text { Content = text, FontSize = size, Outline = 0.09f, Drop = 0.07f, OutlineColor = Theme.Ink });

    /// <summary>Plain type: ink for pale panels, unless given another colour.</summary>
    public static SceneObject Body(string text, float size = TypeSize.Body, float width = 900, Color? color = null) =>
        Box("Text", width, size * 1.2f, new Text { Content = text, FontSize = size, Color = color ?? Theme.Ink });

    public static SceneObject Icon(string sprite, float size = 100) => Picture(Sprite.Named(sprite), size).Named(sprite);

    public static SceneObject Picture(Sprite? sprite, float size) => Box("Picture", size, size, new Image { Sprite = sprite });

    /// <summary>A flat rounded shape, by default a pill or a disc.</summary>
    public static SceneObject Patch(float width, float height, Color color, float radius = Shape.Round, bool isOutlined = false) =>
        Box("Patch", width, height,
            new Shape { Color = color, CornerRadius = radius, OutlineWidth = isOutlined ? Theme.Outline : 0, OutlineColor = Theme.Ink });

    public static SceneObject Disc(float diameter, Color color) => Patch(diameter, diameter, color, isOutlined: true);

    /// <summary>A raised card.</summary>
    public static SceneObject Panel(string name, float width, float height, params ReadOnlySpan<Entity?> parts) =>
        Box(name, width, height, new Slab { Color = Theme.Panel, CornerRadius = 48, HasGloss = false, CatchesTouches = true }).With(parts);

    /// <summary>Cuts pieces to the face of the panel that it is put in.</summary>
    public static SceneObject Inlay(params ReadOnlySpan<Entity?> parts) =>
        Layer("Inlay", new Mask { CornerRadius = 44 }).With(parts).Stretch(3, 17, 3, 3);

    /// <summary>A line of white type on a dark pill, for hints over the world.</summary>
    public static SceneObject Pill(string text, float width = 420, float height = 84)
    {
        var label = Body(text, height * 0.64f, width - height * 0.6f, Color.White);
        return Patch(width, height, Theme.Shade).Named("Pill")
            .With(label, new HugsText { Label = label.Require<Text>(), Ends = height * 0.8f, Widest = width });
    }

    /// <summary>An amount on a dark pill, with its icon over the left end.</summary>
    public static SceneObject Counter(string icon, string amount = "0") => Patch(270, 88, Theme.Shade).Named("Counter")
        .With(Icon(icon, 120).At(-115, 2), Label(amount, TypeSize.Number, 170).At(30, 3));

    /// <summary>A green dot for a button's top right corner.</summary>
    public static SceneObject Badge(string text = "!") =>
        Disc(52, Theme.Green).Named("Badge").Pin(Anchor.TopRight, -16, -16).With(Label(text, 34, 40).At(0, 2), new Pulse());

    /// <summary>A small word on a coloured slab.</summary>
    public static SceneObject Tag(string text, Color color, float width = 330, float height = 80) =>
        Box("Tag", width, height, new Slab { Color = color, CornerRadius = height / 2, Lip = 10 }, LabelOn(color, text, height * 0.57f, width - 50).At(0, 7));

    /// <summary>A banner with tails. Its children are "Tails", "Band" and "Label".</summary>
    public static SceneObject Ribbon(string text, Color color, float width = 836, float height = 171) => Box("Ribbon", width, height,
        Layer("Tails", new RibbonTails { Color = Theme.LipOf(color) }),
        Layer("Band", new Slab { Color = color, CornerRadius = 22 }),
        Label(text, height * 0.58f, width - 70).At(0, 8));

    /// <summary>A track with a fill, and optionally words on it.</summary>
    public static SceneObject Bar(float width, float height, Color color, out Image fill, string? text = null) =>
        Patch(width, height, Theme.Track, isOutlined: true).Named("Bar").With(
            Layer("Fill", fill = new BarFill { Color = color, Fill = 0 }).Stretch(6),
            text == null ? null : Label(text, height * 0.64f, width - 40).At(0, 2));

    /// <summary>A gradient over the whole parent, which stops touches.</summary>
    public static SceneObject Backdrop(Color top, Color bottom) =>
        Layer("Backdrop", new Shape { Color = top, BottomColor = bottom, CatchesTouches = true });

    /// <summary>Dims whatever is behind a popup, and stops touches.</summary>
    public static SceneObject Scrim() => Layer("Scrim", new Image { Color = Theme.Ink.WithAlpha(0.72f), CatchesTouches = true });

    /// <summary>A wash of colour that rises from the bottom edge, for buttons to stand on.</summary>
    public static SceneObject Wash(float height, Color top, Color middle, Color bottom) => Layer("Wash",
        Layer("Rise", new Shape { Color = top.WithAlpha(0), BottomColor = middle.WithAlpha(0.9f) }).Along(Anchor.Top, height * 0.36f),
        Layer("Floor", new Shape { Color = middle.WithAlpha(0.9f), BottomColor = bottom }).Along(Anchor.Bottom, height * 0.64f))
        .Along(Anchor.Bottom, height);

    /// <summary>Slowly turning beams. Pass <paramref name="turns"/> false where the game turns them itself.</summary>
    public static SceneObject Rays(float radius, float opacity = 0.3f, bool turns = true) =>
        Box("Rays", 2 * radius, 2 * radius, new Rays { Color = Color.White.WithAlpha(opacity) }, turns ? new Spin() : null);

    public static SceneObject Sparkle(float size, Color? color = null) =>
        Box("Sparkle", size, size, new Sparkle { Color = color ?? Color.White }, new Pulse { Amount = 0.25f, Seconds = 1.6f, Phase = size / 7 });

    public static SceneObject Ring(float radius) => Box("Ring", 2 * radius, 2 * radius, new DashedRing());

    /// <summary>A whole screen of its own: gradient, rays and a title ribbon.</summary>
    public static SceneObject Page(string title, Color top, Color bottom, params ReadOnlySpan<Entity?> parts) => Layer(title,
        Backdrop(top, bottom), Rays(1100).At(0, 200), Ribbon(title, Theme.Blue, 771, 169).Pin(Anchor.Top, 0, -290)).With(parts);

    /// <summary>A titled card over a scrim, which pops up when it is activated. The parts go on the card.</summary>
    public static SceneObject Popup(string title, float width, float height, params ReadOnlySpan<Entity?> parts) => Layer(title,
        Scrim(), Panel("Card", width, height, new PopIn()).With(parts).With(Ribbon(title, Theme.Blue, width - 190, 140).Pin(Anchor.Top, 0, 10)));

    private static SceneObject LabelOn(Color face, string text, float size, float width) =>
        Theme.IsPale(face) ? Body(text, size, width) : Label(text, size, width);
}
