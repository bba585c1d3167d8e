using Strideform.Engine.Hosting;
using Strideform.Engine.Maths;

namespace Strideform.Engine.Graphics;

/// <summary>Sky, fog and shadows. They belong to the run; a scene that cares sets them as it is built.</summary>
public sealed class Atmosphere
{
    public static Atmosphere Current => App.Get<Atmosphere>();

    /// <summary>A material with <see cref="Shading.Sky"/>.</summary>
    public Material? Sky { get; set; }

    public bool HasFog { get; set; }

    public Color FogColor { get; set; } = Color.White;

    public float FogStart { get; set; } = 40;

    public float FogEnd { get; set; } = 260;

    public bool HasShadows { get; set; } = true;

    /// <summary>How far ahead of a camera shadows fall, unless its far plane is nearer. The shorter, the sharper they are.</summary>
    public float ShadowDistance { get; set; } = 48;
}
