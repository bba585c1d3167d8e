/*
 * Checks that an outline saved through DrawingPref can be read back, in its two storage modes: one
 * binary record, or separate preference keys when _useTamboroBinaryPrefs is false. Each test opens
 * its own Stage, saves the same triangle or no outline, then looks both at the raw store and at
 * what GetDrawing returns. A second component that was never given the outline does the reading,
 * so the points can only have come from storage.
 */
using System.Numerics;
using Brisklane.Geometry;
using Strideform.Engine.Storage;
using TamboroPackages.Tech;

namespace Strideform.Tests.Game.Geometry;

public sealed class DrawingPrefTests
{
    private static readonly Vector2[] Triangle = [new(0, 0), new(1, 0), new(0, 1)];


    [Fact]
    public void The_save_store_keeps_one_record_with_empty_parts_and_reads_it_back()
    {
        using var stage = new Stage();
        var pref = stage.Add(new DrawingPref());
        pref.SaveDrawing("", Triangle, true, null, null, null, null, PolygonExtrusion.ExtrusionType.SMOOTH);

        var record = Assert.IsType<Brisklane.Internal.DrawingBinaryPref>(BinaryPrefs.GetObject("drawing"));
        // The three points are flattened to x, y pairs in order, so (0,0), (1,0), (0,1) become six
        // numbers.
        Assert.Equal([0, 0, 1, 0, 0, 1], record.pointList);
        Assert.Equal((0, 0, 0, 0), (record.eyeList.Length, record.legList.Length, record.mouthList.Length, record.hatList.Length));
        Assert.Equal((true, "drawing", 1), (record.loop, record.drawingName, record.extrusionType));
        Assert.True(File.Exists(Path.Combine(DataFolder.Path, "drawing.tamborosave")));

        stage.Relaunch();
        var again = stage.Add(new DrawingPref());
        Assert.Equal(Triangle, again.GetDrawing());
        Assert.Equal((true, 1), (again.loop, again.extrusionType));
    }

    [Fact]
    public void The_preferences_keep_only_the_lists_given()
    {
        using var stage = new Stage();
        var pref = stage.Add(new DrawingPref { _useTamboroBinaryPrefs = false });
        pref.SaveDrawing("", Triangle, true, null, null, null, null, PolygonExtrusion.ExtrusionType.SMOOTH);

        Assert.True(Preferences.Has("drawing_points"));
        Assert.Equal((1, 1), (Preferences.GetInt("drawing_loop"), Preferences.GetInt("drawing_extrusion")));
        // A null list leaves no key here, whereas the binary record above holds an empty array for
        // it.
        Assert.All(new[] { "_eyes", "_legs", "_mouths", "_hats" }, suffix => Assert.False(Preferences.Has("drawing" + suffix)));
        Assert.Equal(Triangle, stage.Add(new DrawingPref { _useTamboroBinaryPrefs = false }).GetDrawing());
    }

    [Fact]
    public void No_outline_a_new_name_and_erasing_read_as_expected()
    {
        using var stage = new Stage();
        var pref = stage.Add(new DrawingPref { pointList = Triangle });
        // The component starts with a scene outline, so an empty result shows that saving null
        // replaces it instead of falling back to it.
        pref.SaveDrawing("", null, true, null, null, null, null, PolygonExtrusion.ExtrusionType.SMOOTH);
        Assert.Empty(pref.GetDrawing());

        pref.SaveDrawing("other", Triangle, false, null, null, null, null, PolygonExtrusion.ExtrusionType.NORMAL);
        Assert.True(BinaryPrefs.HasKey("other"));
        Assert.Equal("other", pref.drawingName);

        // Erasing must follow the name taken over by the last save: the key removed is "other".
        pref.EraseDrawingPref();
        Assert.False(BinaryPrefs.HasKey("other"));
        Assert.Empty(pref.GetDrawing());

        // A key that holds something else leaves the scene's outline.
        BinaryPrefs.SetInt("drawing", 3);
        var scene = stage.Add(new DrawingPref { pointList = Triangle });
        Assert.Equal(Triangle, scene.GetDrawing());
    }
}
