using Strideform.Engine.Hosting;

namespace Strideform.Engine.Scenes;

/// <summary>A set of the 32 layers.</summary>
public readonly record struct LayerMask(int Bits)
{
    /// <summary>Every layer.</summary>
    public static LayerMask All => new(~0);

    /// <summary>No layer.</summary>
    public static LayerMask None => new(0);

    /// <summary>Every layer that the mask leaves out.</summary>
    public static LayerMask operator ~(LayerMask mask) => new(~mask.Bits);

    /// <summary>The layers of either mask.</summary>
    public static LayerMask operator |(LayerMask a, LayerMask b) => new(a.Bits | b.Bits);

    /// <summary>Negative numbers, which stand for unknown layer names, add nothing.</summary>
    public static LayerMask Of(params ReadOnlySpan<int> layers)
    {
        var bits = 0;
        foreach (var layer in layers)
            bits |= layer < 0 ? 0 : 1 << layer;
        return new(bits);
    }

    /// <summary>
    /// Whether the layer is in the set. The layer is counted modulo 32, so check one that comes from outside first.
    /// </summary>
    public bool Has(int layer) => (Bits & (1 << layer)) != 0;
}

/// <summary>The names that the content gives to layers.</summary>
public static class LayerNames
{
    /// <summary>Names a layer for the run, replacing what the name stood for; a layer may have several names.</summary>
    public static void Define(int layer, string name) => App.Get<Table>()[name] = layer;

    /// <summary>The layer of that name, or −1.</summary>
    public static int Find(string name) => App.Get<Table>().GetValueOrDefault(name, -1);

    private sealed class Table : Dictionary<string, int>;
}
