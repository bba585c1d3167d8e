using Brisklane.Geometry;

namespace Strideform.Tests.Game.Geometry;

public sealed class InflationTests
{
    /// <summary>A stroke of the pad's default budget: 41 points 0.1 apart round a wobbly loop.</summary>
    public static List<Vector2> Stroke(int count = 41, float wobble = 0.1f)
    {
        var radius = 4f / MathF.Tau;
        return [.. Enumerable.Range(0, count).Select(i =>
        {
            var angle = i * MathF.Tau / count;
            var r = radius * (1 + wobble * MathF.Sin(3 * angle));
            return new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * r;
        })];
    }

    [Fact]
    public void AStrokeOfTheDefaultBudgetInflatesToAClosedOutwardBody()
    {
        var mesh = SmoothPolygonExtrusion.Generate(Stroke(), [], out _, out _, 0, 0, 25, 10, -0.25f, 20, false, null);
        Assert.NotNull(mesh);
        Assert.InRange(mesh.Triangles.Length / 3, 200, 1500);
        Assert.True(MeshTools.SignedVolume(mesh) > 0);
    }
}
