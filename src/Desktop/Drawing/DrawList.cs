using System.Runtime.InteropServices;
using Strideform.Desktop.Drawing.Gpu;

namespace Strideform.Desktop.Drawing;

/// <summary>All that instances must have in common to be drawn in one call. Colour and finish may differ.</summary>
internal readonly record struct Batch(Mesh Mesh, int SubMesh, Shading Shading = Shading.Unlit)
{
    public Texture? Texture { get; init; }

    /// <summary>The material of a sea, whose colours do not fit into an instance.</summary>
    public Material? Water { get; init; }

    public bool IsDoubleSided { get; init; }

    public bool IsMirrored { get; init; }
}

/// <summary>Instances, put in order and gathered into as few calls as that order allows.</summary>
internal sealed class DrawList(bool isBlended)
{
    private readonly Dictionary<Batch, int> _numbers = [];
    private readonly List<Batch> _batches = [];
    private readonly List<Entry> _entries = [];
    private readonly List<Instance> _added = [];
    private readonly List<Instance> _sorted = [];
    private readonly List<(Batch Batch, int First, int Count)> _calls = [];

    public bool IsEmpty => _entries.Count == 0;

    /// <summary>Good after <see cref="Sort"/>.</summary>
    public ReadOnlySpan<Instance> Instances => CollectionsMarshal.AsSpan(_sorted);

    /// <inheritdoc cref="Instances"/>
    public ReadOnlySpan<(Batch Batch, int First, int Count)> Calls => CollectionsMarshal.AsSpan(_calls);

    public void Clear()
    {
        _numbers.Clear();
        _batches.Clear();
        _entries.Clear();
        _added.Clear();
        _sorted.Clear();
        _calls.Clear();
    }

    public void Add(in Batch batch, in Instance instance, float depth)
    {
        if (!_numbers.TryGetValue(batch, out var number))
        {
            _numbers[batch] = number = _batches.Count;
            _batches.Add(batch);
        }
        // Blending goes from far to near. Solids go from near to far and the sea last, so that hidden pixels are never shaded.
        var rank = isBlended ? 0 : batch.Water == null ? number : number + short.MaxValue;
        _entries.Add(new(rank, isBlended ? -depth : depth, _added.Count, number));
        _added.Add(instance);
    }

    public void Sort()
    {
        _entries.Sort();
        var previous = -1;
        foreach (var entry in _entries)
        {
            if (entry.Batch != previous)
                _calls.Add((_batches[previous = entry.Batch], _sorted.Count, 0));
            CollectionsMarshal.AsSpan(_calls)[^1].Count++;
            _sorted.Add(_added[entry.Index]);
        }
    }

    private readonly record struct Entry(int Rank, float Depth, int Index, int Batch) : IComparable<Entry>
    {
        public int CompareTo(Entry other) =>
            Rank != other.Rank ? Rank - other.Rank : Depth.CompareTo(other.Depth) is not 0 and var order ? order : Index - other.Index;
    }
}
