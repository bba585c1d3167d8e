using Strideform.Engine.Hosting;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;

namespace Strideform.Engine.Graphics;

/// <summary>The sun: parallel light along its object's forward axis. A camera takes the last one enabled on its layers.</summary>
public sealed class Light : Component
{
    public static Roster<Light> All => App.Get<Roster<Light>>();

    public Color Color { get; set; } = Color.White;

    public float Intensity { get; set; } = 1;

    protected override void OnEnable() => All.Add(this);

    protected override void OnDisable() => All.Remove(this);
}
