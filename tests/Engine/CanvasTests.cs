/*
 * Builds small canvases in a stage, touches or types at them, and checks the clicks, values and
 * meshes that result. Buttons add their names to one shared list, so a test reads both which piece
 * answered and in what order. Positions in a RectTransform are canvas units while touches are
 * screen pixels; on the stage's starting screen a unit is half a pixel, which the expected numbers
 * rely on.
 */
using System.Numerics;
using Strideform.Engine.Canvas;
using Strideform.Engine.Graphics;
using Strideform.Engine.Hosting;
using Strideform.Engine.Input;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;
using Strideform.Engine.Tweens;

namespace Strideform.Tests.Engine;

public sealed class CanvasTests : IDisposable
{
    /// <summary>
    /// A piece left at its default anchors and position has its centre here, in pixels.
    /// </summary>
    private static readonly Vector2 Middle = new(270, 480);

    private readonly Stage _stage = new();
    private readonly List<string> _clicks = [];

    public void Dispose() => _stage.Dispose();

    [Theory]
    [InlineData(CanvasMode.Overlay, false)]
    [InlineData(CanvasMode.CameraSpace, false)]
    [InlineData(CanvasMode.CameraSpace, true)]
    public void An_anchored_button_follows_the_screen_and_takes_an_instant_click(CanvasMode mode, bool isOrthographic)
    {
        // The camera is moved and turned away from the origin so that a camera-space canvas passes
        // only if it follows the camera.
        _stage.Spawn(new Camera { IsOrthographic = isOrthographic }).Tagged(Camera.MainTag).At(3, 4, 5).Rotated(20, 90, 0);
        var button = Button("Corner");
        button.Rect.AnchorMin = button.Rect.AnchorMax = Anchor.TopRight;
        button.Rect.AnchoredPosition = new(-100, -100);
        Canvas(new() { Mode = mode }, button);

        // The canvas is already spawned when the screen changes, so the frames after it must lay
        // it out again. At this width a unit is one pixel, which puts the button at (1080 - 100,
        // 2400 - 100).
        Screen.Resize(1080, 2400);
        _stage.Frames();
        var (_, point) = Assert.Single(UiPointer.Reachable());
        _stage.Tap(point);

        Near.Equal(new Vector2(980, 2300), point, 0.1f);
        Assert.Equal(["Corner"], _clicks);
    }

    [Fact]
    public void A_touch_goes_to_the_topmost_piece_that_groups_masks_and_sorting_leave_it()
    {
        // Raised comes first among its siblings and would lie beneath them but for its sorting
        // order.
        var raised = Button("Raised").With(new UiCanvas { OverridesSorting = true, SortingOrder = 5 }.As(out var raisedCanvas));
        var locked = Button("Locked").With(new CanvasGroup { IsInteractable = false }.As(out var group));
        // The button's offset of -200 undoes the mask's 200, so it lies under the finger but
        // outside its mask and must not take the touch.
        var masked = new SceneObject("Mask", new RectTransform { AnchoredPosition = new(200, 0) }, new Mask(), Button("Masked").At(-200, 0, 0));
        Canvas(new(), raised, Button("Under"), locked, masked);

        _stage.Tap(Middle);
        // With Raised out of the way, the second tap lands on Locked, which catches it without
        // clicking. Only when its group lets touches through does the third tap reach Under.
        raisedCanvas.IsEnabled = false;
        _stage.Tap(Middle);
        group.CatchesTouches = false;
        _stage.Tap(Middle);

        Assert.Equal(["Raised", "Under"], _clicks);
    }

    [Fact]
    public void Dragging_a_list_scrolls_it_without_clicking_and_it_comes_to_rest_within_its_ends()
    {
        // Three cells of 400 make the content 1200 tall in a view of 400, so it can scroll by 800
        // at most.
        var content = new SceneObject("Content",
            new RectTransform { AnchorMin = Anchor.Top, AnchorMax = Anchor.Top, Pivot = Anchor.Top },
            new GridLayout { Columns = 1, CellSize = new(400), FitsContent = true }, Button("A"), Button("B"), Button("C"));
        Canvas(new(), new SceneObject("List", new RectTransform { SizeDelta = new(400) }, new ScrollView { Content = content.Rect }, new Mask(), content));

        Touch.Press(Middle);
        // Frames pass between the moves so that the list sees a drag and not one jump. The 400
        // pixels amount to 800 units, and the seconds after the release let any remaining motion
        // settle.
        for (var step = 1; step <= 10; step++)
        {
            _stage.Frames();
            Touch.Move(Middle + new Vector2(0, 40 * step));
        }
        Touch.Release(Middle + new Vector2(0, 400));
        _stage.Seconds(3);
        _stage.Tap(Middle);

        // At the far end C fills the view, so the tap clicks C. It is the sole entry, which shows
        // that the drag itself clicked nothing.
        Assert.Equal(800, content.Rect.AnchoredPosition.Y, 0.2f);
        Assert.Equal(["C"], _clicks);
    }

    [Fact]
    public void Toggles_sliders_and_fields_answer_the_finger_and_the_keys()
    {
        var group = new ToggleGroup();
        Canvas(new(), group,
            Piece(new Toggle { Group = group, IsOn = true }.As(out var first), 400),
            Piece(new Toggle { Group = group }.As(out var second), 200),
            Piece(new Slider { Max = 8, IsWholeNumbers = true }.As(out var slider), 0),
            Piece(new InputField { IsDigitsOnly = true }.As(out var field), -200));
        field.EditingEnded.Add(_clicks.Add);

        _stage.Tap(Middle + new Vector2(0, 100));
        // A second tap on the toggle that is on must leave it on, since the group keeps one
        // chosen.
        _stage.Tap(Middle + new Vector2(0, 100));
        // 12 pixels are 24 units right of the middle of a slider 100 wide: 0.74 of 8 is 5.92,
        // which rounds to 6.
        _stage.Tap(Middle + new Vector2(12, 0));
        _stage.Tap(Middle + new Vector2(0, -100));
        // The field has the keys because it was tapped last. The x is refused, leaving 427;
        // Backspace makes it 42 and Enter ends the editing, which reports the text.
        Keyboard.Type("4x27");
        Keyboard.Report(Key.Backspace, true);
        Keyboard.Report(Key.Enter, true);
        _stage.Frames();

        Assert.Equal((false, true, 6), (first.IsOn, second.IsOn, slider.Value));
        Assert.Equal(["42"], _clicks);
    }

    [Fact]
    public void Masks_cut_what_is_drawn_and_a_still_canvas_is_meshed_without_allocating()
    {
        // Both the disc and the unshrunk text spread past the mask, so the bounds come to the
        // mask's 100 units, or 50 pixels, only if both are cut.
        Canvas(new(), new SceneObject("Mask", new RectTransform(), new Mask { CornerRadius = 20 },
            new SceneObject("Disc", RectTransform.Stretched(-200), new Shape { CornerRadius = Shape.Round, OutlineWidth = 6 }),
            Piece(new Text { Content = "Wide <b>type</b> 한글 かな 汉字", ShrinksToFit = false, Outline = 0.1f }, 0)));
        var mesher = new CanvasMesher();

        mesher.MeshScreen();
        var points = mesher.MeshScreen().Vertices.ToArray().Select(vertex => vertex.Position.WithZ()).ToArray();
        // Read after two meshings and the copying of the points, so that neither first-time
        // buffers nor the test's own arrays are counted.
        var before = GC.GetAllocatedBytesForCurrentThread();
        mesher.MeshScreen();

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Near.Equal(new Vector2(50), Bounds.Of(points).Size.XY, 0.1f);
    }

    [Theory]
    [InlineData("A very long caption indeed", false, "A very long caption indeed")]
    [InlineData("one two three four five six seven eight", true, "one two three four five six seven eight")]
    [InlineData("<color=#FF0000>x<size=+10>3</size></color> <other> a<b", false, "x3 <other> a<b")]
    public void Text_fits_its_rectangle_and_shows_only_the_tags_it_does_not_know(string content, bool wraps, string plain)
    {
        Canvas(new(), Piece(new Text { Content = content, Wraps = wraps }.As(out var text), 0));

        Assert.Equal(plain, Assert.Single(UiPointer.VisibleTexts()).PlainContent);
        // The piece is 100 units square. The lower bound of 1 rules out text that fits by
        // vanishing.
        Assert.All([text.MeasuredSize.X, text.MeasuredSize.Y], length => Assert.InRange(length, 1, 100.01f));
    }

    [Fact]
    public void An_outline_draws_its_graphic_four_times_behind_it_in_its_colour_and_shifted_by_its_distance()
    {
        var rim = Color.Hex(0x112233);
        var square = new SceneObject("Square", new RectTransform { SizeDelta = new(100, 100) }, new Image { Color = Color.White },
            new Outline { EffectColor = rim, EffectDistance = new(10, -10) });
        Canvas(new(), square);
        var mesher = new CanvasMesher();

        var vertices = mesher.MeshScreen().Vertices.ToArray();
        // A plain image is two triangles, or six vertices. Four shifted copies and the image
        // itself make thirty, with the copies first so that they are drawn behind.
        Assert.Equal(5 * 6, vertices.Length);
        Assert.All(vertices[..24], vertex => Assert.Equal(rim.Packed, vertex.Color));
        Assert.All(vertices[24..], vertex => Assert.Equal(Color.White.Packed, vertex.Color));
        var (behind, front) = (Bounds.Of([.. vertices[..24].Select(vertex => vertex.Position.WithZ())]), Bounds.Of([.. vertices[24..].Select(vertex => vertex.Position.WithZ())]));
        // The copies reach 10 units further on both sides, 20 in all. Dividing the front's width
        // by its 100 units gives pixels per unit.
        Near.Equal(front.Size.XY + new Vector2(20) * (front.Size.X / 100), behind.Size.XY, 0.5f);

        square.Require<Outline>().IsEnabled = false;
        Assert.Equal(6, mesher.MeshScreen().Vertices.Length);
    }

    private static SceneObject Piece(Component component, float y) => new("Piece", new RectTransform { AnchoredPosition = new(0, y) }, component);

    /// <summary>
    /// Later parts are drawn over earlier ones, so the order of the arguments matters to the touch
    /// tests.
    /// </summary>
    private static void Canvas(UiCanvas canvas, params Entity[] parts) => new SceneObject("Canvas", [new RectTransform(), canvas, .. parts]).Spawn();

    private SceneObject Button(string name) => new(name, new RectTransform(), new Button { Clicked = { () => _clicks.Add(name) } });
}
