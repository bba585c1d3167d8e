using Strideform.Engine.Hosting;

namespace Strideform.Engine.Scenes;

/// <summary>A set of the 32 layers.</summary>
public readonly record struct LayerMask(int Bits)
{
    public static LayerMask All => new(~0);

    public static LayerMask None => new(0);

    public static LayerMask operator ~(LayerMask mask) => new(~mask.Bits);

    public static LayerMask operator |(LayerMask a, LayerMask b) => new(a.Bits | b.Bits);

    /// <summary>Negative numbers, which stand for unknown layer names, add nothing.</summary>
    public static LayerMask Of(params ReadOnlySpan<int> layers)
    {
        var bits = 0;
        foreach (var layer in layers)
            bits |= layer < 0 ? 0 : 1 << layer;
        return new(bits);
    }

    public bool Has(int layer) => (Bits & (1 << layer)) != 0;
}

/// <summary>The names that the content gives to layers.</summary>
public static class LayerNames
{
    public static void Define(int layer, string name) => App.Get<Table>()[name] = layer;

    /// <summary>The layer of that name, or −1.</summary>
    public static int Find(string name) => App.Get<Table>().GetValueOrDefault(name, -1);

    private sealed class Table : Dictionary<string, int>;
}
