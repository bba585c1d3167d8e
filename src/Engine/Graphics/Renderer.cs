using Strideform.Engine.Hosting;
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
