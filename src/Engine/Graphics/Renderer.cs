using System.Numerics;
using Strideform.Engine.Hosting;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;

namespace Strideform.Engine.Graphics;

/// <summary>Something that cameras draw while it is enabled.</summary>
public abstract class Renderer : Component
{
    public static Roster<Renderer> All => App.Get<Roster<Renderer>>();

    /// <summary>One for each sub-mesh.</summary>
    public Material[] Materials { get; set; } = [];

    /// <summary>The first material. It is shared: to change one object alone, assign a <see cref="Material.Copy"/>.</summary>
    public Material? Material
    {
        get => Materials.Length > 0 ? Materials[0] : null;
        set => Materials = value == null ? [] : [value, .. Materials.Skip(1)];
    }

    public bool CastsShadows { get; set; } = true;

    protected override void OnEnable() => All.Add(this);

    protected override void OnDisable() => All.Remove(this);
}

/// <summary>Draws a mesh. Renderers that share a mesh and a material are drawn together.</summary>
public sealed class MeshRenderer : Renderer
{
    public Mesh? Mesh { get; set; }

    /// <summary>In the world.</summary>
    public Bounds Bounds => (Mesh?.Bounds ?? default).Transformed(Transform.LocalToWorld);
}

/// <summary>Draws a sprite in its object's xy plane, centred and unlit.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>In local units.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    public bool FacesCamera { get; set; }
}

/// <summary>Draws an unlit ribbon through points, facing the camera, with round joins and ends.</summary>
public sealed class LineRenderer : Renderer
{
    public List<Vector3> Points { get; } = [];

    public bool UseWorldSpace { get; set; } = true;

    public bool IsLoop { get; set; }

    public float Width { get; set; } = 0.1f;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White;

    /// <summary>A border on both sides of the line, which fades with it.</summary>
    public float EdgeWidth { get; set; }

    public Color EdgeColor { get; set; } = Color.Black;

    /// <summary>Drawn over everything in the world, however near.</summary>
    public bool IsOnTop { get; set; }

    public void SetPoints(IEnumerable<Vector3> points)
    {
        Points.Clear();
        Points.AddRange(points);
    }
}
