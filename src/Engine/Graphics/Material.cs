using System.Numerics;
using Strideform.Engine.Assets;
using Strideform.Engine.Maths;

namespace Strideform.Engine.Graphics;

public enum Shading
{
    /// <summary>Sun, sky light, shadows and fog.</summary>
    Lit,

    /// <summary>The colour as it is, with fog.</summary>
    Unlit,

    /// <summary>The moving sea, from "_DeepColor" nearby to "_FarColor" at the horizon.</summary>
    Water,

    /// <summary>A gradient from "_Color1" at the horizon to "_Color2" overhead.</summary>
    Sky,
}

/// <summary>How a surface looks: a shading and its named properties. Changing a material changes everything that shares it.</summary>
public sealed class Material : Asset
{
    public const string MainColor = "_Color";

    private Dictionary<string, Vector4> _values = [];

    public Shading Shading { get; init; }

    /// <summary>Blended by its alpha, after everything solid, and casting no shadow.</summary>
    public bool IsTransparent { get; set; }

    public bool IsDoubleSided { get; set; }

    /// <summary>Multiplied with the colour.</summary>
    public Texture? Texture { get; set; }

    /// <summary>The strength of the sun's glint, from 0 for chalk to 1 for polished metal.</summary>
    public float Gloss { get; set; } = 0.35f;

    /// <summary>The pale light along a lit surface's outline. Large flat faces want none.</summary>
    public float Rim { get; set; } = 0.22f;

    /// <summary>The share of its colour that a lit surface shows without any light.</summary>
    public float Glow { get; set; } = 0.1f;

    /// <summary>How much of the fog it takes.</summary>
    public float Fog { get; set; } = 1;

    /// <summary>What is drawn is this times "_BaseColor", so either may be the one that is tinted.</summary>
    public Color Color { get => GetColor(MainColor); set => SetColor(MainColor, value); }

    public bool Has(string property) => _values.ContainsKey(property);

    /// <summary>White when it was never set.</summary>
    public Color GetColor(string property) => Color.From(_values.GetValueOrDefault(property, Vector4.One));

    public void SetColor(string property, Color color) => _values[property] = color.Vector;

    public float GetFloat(string property, float fallback = 0) => _values.TryGetValue(property, out var value) ? value.X : fallback;

    public void SetFloat(string property, float value) => _values[property] = new(value);

    public void SetVector(string property, Vector4 value) => _values[property] = value;

    /// <summary>A material of its own, for one object that is to differ.</summary>
    public Material Copy()
    {
        var copy = (Material)MemberwiseClone();
        copy._values = new(_values);
        return copy;
    }
}
