using System.Numerics;
using Strideform.Desktop.Drawing;
using Strideform.Desktop.Drawing.Gpu;
using Strideform.Engine.Graphics;
using Strideform.Engine.Maths;

namespace Strideform.Tests.Desktop;

/// <summary>
/// The order of a camera's draws. Solids nearest first spare the pixels that they hide from being shaded; what is blended
/// must go from far to near, or it shows wrongly.
/// </summary>
public sealed class DrawListTests
{
    private static readonly Mesh Crate = WithTriangles("crate", 12);
    private static readonly Mesh Track = WithTriangles("track", 100);
    private static readonly Mesh Sea = WithTriangles("sea", 2);

    private static Mesh WithTriangles(string name, int count) =>
        new() { Name = name, Vertices = [default, default, default], SubMeshes = [new int[count * 3]] };

    /// <summary>Each instance carries its depth in its tint, so that the order can be read back.</summary>
    private static void Add(DrawList list, Batch batch, float depth) =>
        list.Add(batch, Instance.Of(Matrix4x4.Identity, new Color(depth, 0, 0, 1), Vector4.Zero), depth);

    private static string[] Drawn(DrawList list, float seaAfter = 1)
    {
        list.Sort(seaAfter);
        var depths = list.Instances.ToArray().Select(instance => instance.Tint.X).ToArray();
        return [.. list.Calls.ToArray().Select(call =>
            $"{call.Batch.Mesh.Name} {string.Join(' ', depths.Skip(call.First).Take(call.Count))}")];
    }

    [Fact]
    public void Solids_come_a_call_a_batch_the_nearest_batch_first_and_the_sea_last()
    {
        var list = new DrawList(isBlended: false);
        Add(list, new(Sea, 0) { Water = new Material { Shading = Shading.Water } }, 1);
        Add(list, new(Track, 0), 8);
        Add(list, new(Crate, 0), 30);
        Add(list, new(Track, 0), 40);
        Add(list, new(Crate, 0), 3);

        Assert.Equal(["crate 3 30", "track 8 40", "sea 1"], Drawn(list));
    }

    /// <summary>The sea comes once the solids before it hold the share of the others' triangles: 24 of 236 are the crates'.</summary>
    [Theory]
    [InlineData(0.1f, new[] { "crate 3 30", "sea 1", "track 8 40", "crate 50" })]
    [InlineData(0.2f, new[] { "crate 3 30", "track 8 40", "sea 1", "crate 50" })]
    [InlineData(1f, new[] { "crate 3 30", "track 8 40", "crate 50", "sea 1" })]
    public void The_sea_follows_the_nearest_share_of_the_other_solids(float seaAfter, string[] drawn)
    {
        var list = new DrawList(isBlended: false);
        var far = new Batch(Crate, 0) { IsMirrored = true };
        Add(list, new(Sea, 0) { Water = new Material { Shading = Shading.Water } }, 1);
        Add(list, new(Crate, 0), 3);
        Add(list, new(Track, 0), 8);
        Add(list, new(Crate, 0), 30);
        Add(list, new(Track, 0), 40);
        Add(list, far, 50);

        Assert.Equal(drawn, Drawn(list, seaAfter));
    }

    [Fact]
    public void Blended_instances_go_from_far_to_near_across_batches_and_a_cleared_list_starts_afresh()
    {
        var list = new DrawList(isBlended: true);
        Add(list, new(Track, 0), 20);
        Drawn(list);
        list.Clear();
        Add(list, new(Crate, 0), 5);
        Add(list, new(Track, 0), 10);
        Add(list, new(Crate, 0), 30);

        Assert.Equal(["crate 30", "track 10", "crate 5"], Drawn(list));
    }
}
