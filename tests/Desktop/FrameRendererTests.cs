using Strideform.Content.Screens.Kit;
using Strideform.Desktop;
using Strideform.Engine.Canvas;
using Strideform.Engine.Graphics;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;
using Strideform.Engine.Tweens;
using Strideform.Tests.Support;

namespace Strideform.Tests.Desktop;

/// <summary>What the renderer leaves out of a picture, and what it must not.</summary>
public sealed class FrameRendererTests
{
    private const int Stage = 12;

    [Fact]
    public void A_cameras_own_picture_is_drawn_only_while_the_screen_shows_it()
    {
        using var stage = new Stage();
        using var display = new Display(isVisible: false);
        var renderer = display.Renderer;
        var picture = new RenderTexture(32, 32);
        stage.Spawn(new Camera { Target = picture, Clear = CameraClear.Color, BackgroundColor = Color.Hex(0xFF0000), Layers = LayerMask.Of(Stage) });
        new SceneObject("Card", new MeshRenderer
        {
            Mesh = new MeshBuilder().Quad(1, 1).Build(),
            Material = new Material { Color = Color.Hex(0x0000FF), IsDoubleSided = true },
        }).At(0, 0, 3).OnLayer(Stage).Spawn();
        var shown = Ui.Canvas("Shown", Sorting.Screen, Ui.Picture(new Sprite(picture), 1080)).Spawn();
        shown.SetActive(false);
        stage.Frames(1);

        renderer.Draw();
        Assert.Equal(0, renderer.DrawCalls);

        shown.SetActive(true);
        stage.Frames(1);
        var screen = renderer.PhotographScreen();
        // The card in the middle of the camera's picture, and the camera's background around it.
        Assert.True(PixelAt(screen, 0.5f, 0.5f) is { R: < 40, B: > 200 }, $"The middle is {PixelAt(screen, 0.5f, 0.5f)}.");
        Assert.True(PixelAt(screen, 0.5f, 0.36f) is { R: > 200, B: < 40 }, $"Below the card is {PixelAt(screen, 0.5f, 0.36f)}.");
    }

    public static TheoryData<string, bool> Sheets => new()
    {
        { "opaque backdrop", false },
        { "scrim", true },
        { "backdrop half the screen's size", true },
        { "backdrop fading at its top", true },
    };

    [Theory]
    [MemberData(nameof(Sheets))]
    public void The_world_is_drawn_unless_an_opaque_backdrop_hides_all_of_it(string sheet, bool isWorldDrawn)
    {
        using var stage = new Stage();
        using var display = new Display(isVisible: false);
        var renderer = display.Renderer;
        var blue = Color.Hex(0x0000FF);
        stage.Spawn(new Camera { Clear = CameraClear.Color, BackgroundColor = Color.Hex(0xFF0000), Layers = LayerMask.Of(Stage) });
        var card = new SceneObject("Card", new MeshRenderer
        {
            Mesh = new MeshBuilder().Quad(1, 1).Build(),
            Material = new Material { IsDoubleSided = true },
        }).At(0, 0, 3).OnLayer(Stage).Spawn();
        Ui.Canvas("Over", Sorting.Screen, sheet switch
        {
            "opaque backdrop" => Ui.Backdrop(blue, blue),
            "scrim" => Ui.Scrim(),
            "backdrop half the screen's size" => Ui.Box("Half", 540, 960, new Shape { Color = blue }),
            _ => Ui.Backdrop(blue.WithAlpha(0.98f), blue),
        }).Spawn();
        stage.Frames(1);
        var screen = renderer.PhotographScreen();
        var callsWithCard = renderer.DrawCalls;
        card.SetActive(false);
        stage.Frames(1);
        renderer.Draw();

        Assert.Equal(isWorldDrawn, callsWithCard > renderer.DrawCalls);
        if (!isWorldDrawn)
            Assert.True(PixelAt(screen, 0.5f, 0.5f) is { R: < 10, B: > 245 }, $"The middle is {PixelAt(screen, 0.5f, 0.5f)}.");
    }

    /// <summary>The interface is painted before the world is put under it, which must come to the same as painting over it.</summary>
    [Theory]
    [InlineData(true, 0xFF, 0, 0)]
    // With nothing drawing the world the interface still shows, over the margin's colour.
    [InlineData(false, 0x23, 0x26, 0x4A)]
    public void A_translucent_interface_lies_over_the_world(bool hasCamera, int red, int green, int blue)
    {
        using var stage = new Stage();
        using var display = new Display(isVisible: false);
        var renderer = display.Renderer;
        if (hasCamera)
        {
            stage.Spawn(new Camera { Clear = CameraClear.Color, BackgroundColor = Color.Hex(0xFF0000), Layers = LayerMask.Of(Stage) });
            // A lit solid, so that the sun's map is drawn and the interface is painted in the meantime.
            new SceneObject("Block", new MeshRenderer { Mesh = new MeshBuilder().Box(1, 1, 1).Build(), Material = new() })
                .At(3, 0, 8).OnLayer(Stage).Spawn();
        }
        Ui.Canvas("Over", Sorting.Screen, Ui.Box("Band", 1080, 960, new Shape { Color = Color.Hex(0x0000FF).WithAlpha(0.5f) })).Spawn();
        stage.Frames(1);

        var screen = renderer.PhotographScreen();
        var (bare, over) = (PixelAt(screen, 0.5f, 0.05f), PixelAt(screen, 0.5f, 0.5f));
        Assert.Equal((red, green, blue), bare);
        Assert.True(Math.Abs(over.R - red / 2) <= 2 && Math.Abs(over.G - green / 2) <= 2 && Math.Abs(over.B - (255 + blue) / 2) <= 2,
            $"Half of blue over ({red}, {green}, {blue}) is {over}.");
    }

    [Fact]
    public void The_editors_lines_are_drawn_together_and_built_again_only_when_they_change()
    {
        using var stage = new Stage(options => options with { IsEditor = true });
        using var display = new Display(isVisible: false);
        var renderer = display.Renderer;
        stage.Spawn(new Camera { Clear = CameraClear.Color, BackgroundColor = Color.Hex(0x000000) }).At(0, 0, -8);
        // Rings refined into well over a thousand triangles, whose edges are drawn again every frame.
        var rings = TriangulationNewTest.RefineRegions()!;
        Assert.True(rings.Triangles.Count > 1000, $"{rings.Triangles.Count} triangles");
        stage.Spawn(new TriangulationNewTest { _QualityMesh = rings });
        stage.Frames(2);
        var (version, objects) = (Gizmos.Held.Version, SceneObject.FindAll<LineRenderer>().Length);
        Assert.True(Gizmos.Held.Lines.Count > 1500, $"{Gizmos.Held.Lines.Count} lines");

        var screen = renderer.PhotographScreen();
        Assert.InRange(renderer.DrawCalls, 1, 3);
        // The edges show white across the ring, and its hole stays dark.
        Assert.True(Enumerable.Range(0, 40).Count(i => PixelAt(screen, 0.1f + i * 0.0025f, 0.5f) is { R: > 120, G: > 120, B: > 120 }) > 5,
            "Too few edges cross the ring.");
        Assert.Equal((0, 0, 0), PixelAt(screen, 0.5f, 0.5f));
        stage.Frames(5);
        renderer.Draw();
        Assert.Equal((version, objects), (Gizmos.Held.Version, SceneObject.FindAll<LineRenderer>().Length));
        Assert.InRange(renderer.DrawCalls, 1, 3);
    }

    [Fact]
    public void The_sun_sees_a_meshs_caster_in_its_place()
    {
        using var stage = new Stage();
        using var display = new Display(isVisible: false);
        var renderer = display.Renderer;
        stage.Spawn(new Camera { Clear = CameraClear.Color, Layers = LayerMask.Of(Stage) }).At(0, 14, 0).Rotated(90, 0, 0);
        new SceneObject("Ground", new MeshRenderer { Mesh = new MeshBuilder().Box(40, 0.2f, 40).Build(), Material = new() })
            .OnLayer(Stage).Spawn();
        var peg = new MeshBuilder().Box(0.2f, 0.2f, 0.2f).Build();
        new SceneObject("Peg", new MeshRenderer { Mesh = peg, Material = new() }).At(0, 3, 0).OnLayer(Stage).Spawn();
        stage.Frames(1);
        var bare = ShadedShare(renderer.PhotographScreen());

        // A caster far larger than its mesh, to be told apart by its shadow.
        peg.Caster = new MeshBuilder().Box(8, 0.2f, 8).Build();
        stage.Frames(1);
        var slab = ShadedShare(renderer.PhotographScreen());

        Assert.True(bare < 0.02f && slab > 0.1f, $"With its own shape the peg shades {bare:P1} of the ground, with the slab {slab:P1}.");

        static float ShadedShare(PixelTexture picture)
        {
            var (shaded, brightest) = (0, 0);
            for (var at = 0; at < picture.Pixels.Length; at += 4)
                brightest = Math.Max(brightest, picture.Pixels[at + 1]);
            for (var at = 0; at < picture.Pixels.Length; at += 4)
                shaded += picture.Pixels[at + 1] < brightest * 0.9f ? 1 : 0;
            return (float)shaded / (picture.Pixels.Length / 4);
        }
    }

    /// <summary>
    /// A shallow edge, drawn with one sample a pixel, climbs the pixel grid in stairs a pixel high and many long. Smoothed,
    /// the share of each column that the card covers grows along the edge nearly as the edge does, and away from the edge
    /// every pixel keeps its colour.
    /// </summary>
    [Fact]
    public void A_shallow_edge_is_smoothed_and_flat_colour_kept()
    {
        using var stage = new Stage();
        using var display = new Display(isVisible: false);
        var renderer = display.Renderer;
        stage.Spawn(new Camera { Clear = CameraClear.Color, BackgroundColor = Color.Hex(0xFF0000), Layers = LayerMask.Of(Stage) });
        new SceneObject("Card", new MeshRenderer
        {
            Mesh = new MeshBuilder().Quad(8, 8).Build(),
            Material = new Material { Shading = Shading.Unlit, Color = Color.Hex(0x0000FF), IsDoubleSided = true },
        }).At(0, -4, 6).Rotated(0, 0, 7).OnLayer(Stage).Spawn();
        stage.Frames(1);
        var picture = renderer.PhotographScreen();

        const int Window = 12;
        var (width, height) = (picture.Width, picture.Height);
        var columns = Enumerable.Range(width / 4, width / 2).ToArray();
        var edges = columns.Select(x => Enumerable.Range(0, height).First(y => Pixel(x, y).B < 128)).ToArray();
        var (low, high) = (edges.Min() - Window, edges.Max() + Window);
        var covered = columns.Select(x => Enumerable.Range(low, high - low).Sum(y => Pixel(x, y).B / 255f)).ToArray();
        // The straight line that fits the covered shares best, against which the stairs show.
        var (meanX, meanCovered) = (columns.Average(), covered.Average());
        var slope = columns.Zip(covered, (x, c) => (x - meanX) * (c - meanCovered)).Sum() / columns.Sum(x => (x - meanX) * (x - meanX));
        var worst = columns.Zip(covered, (x, c) => Math.Abs(c - meanCovered - slope * (x - meanX))).Max();
        // Unsmoothed, the stairs stray by half a pixel.
        Assert.True(worst < 0.4, $"The covered share strays {worst:F2} of a pixel from a straight edge.");

        // Rows are read from the bottom up, so the card comes first.
        var (card, background) = (Pixel(width / 2, 0), Pixel(width / 2, height - 1));
        Assert.True(card.B == 255 && background.B == 0, $"The card is {card} and the background {background}.");
        for (var i = 0; i < columns.Length; i++)
        {
            Assert.Equal(card, Pixel(columns[i], edges[i] - Window));
            Assert.Equal(background, Pixel(columns[i], edges[i] + Window));
        }

        (int R, int G, int B) Pixel(int x, int y) => PixelAt(picture, x, y);
    }

    /// <summary>
    /// Lines keep each pixel to one coat through the stencil, which the smoothing marks as well: what it leaves in one
    /// picture must stop no line in the next, whether the line lies on the world or over it.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_line_shows_in_every_picture_not_only_the_first(bool isOnTop)
    {
        using var stage = new Stage();
        using var display = new Display(isVisible: false);
        var renderer = display.Renderer;
        stage.Spawn(new Camera { Clear = CameraClear.Color, BackgroundColor = Color.Hex(0xFF0000), Layers = LayerMask.Of(Stage) });
        var line = new LineRenderer { Width = 0.4f, StartColor = Color.Hex(0x0000FF), EndColor = Color.Hex(0x0000FF), IsOnTop = isOnTop };
        line.SetPoints([new(-2, 0, 6), new(2, 0, 6)]);
        new SceneObject("Line", line).OnLayer(Stage).Spawn();
        stage.Frames(1);

        for (var picture = 1; picture <= 3; picture++)
        {
            var middle = PixelAt(renderer.PhotographScreen(), 0.5f, 0.5f);
            Assert.True(middle is { R: < 10, B: > 245 }, $"In picture {picture} the line's middle is {middle}.");
        }
    }

    /// <summary>At fractions of the picture's width and height.</summary>
    private static (int R, int G, int B) PixelAt(PixelTexture picture, float x, float y) =>
        PixelAt(picture, (int)(x * picture.Width), (int)(y * picture.Height));

    private static (int R, int G, int B) PixelAt(PixelTexture picture, int x, int y)
    {
        var at = (y * picture.Width + x) * 4;
        return (picture.Pixels[at], picture.Pixels[at + 1], picture.Pixels[at + 2]);
    }
}
