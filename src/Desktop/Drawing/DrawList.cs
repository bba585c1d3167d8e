using System.Runtime.InteropServices;
using Strideform.Desktop.Drawing.Gpu;
using Strideform.Engine.Graphics;

namespace Strideform.Desktop.Drawing;

/// <summary>All that instances must have in common to be drawn in one call. Colour and finish may differ.</summary>
internal readonly record struct Batch(Mesh Mesh, int SubMesh, Shading Shading = Shading.Unlit)
{
    public Texture? Texture { get; init; }

    /// <summary>The material of a sea, whose colours do not fit into an instance.</summary>
    public Material? Water { get; init; }

    public bool IsDoubleSided { get; init; }

    /// <summary>Lies where the sun's map of shadows reaches, and so must look it up; elsewhere that costs for nothing.</summary>
    public bool IsInShadowMap { get; init; }

    public bool IsMirrored { get; init; }

    /// <summary>In each instance.</summary>
    public long Triangles => Mesh.SubMeshes[SubMesh].Length / 3;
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
    private readonly List<float> _nearest = [];
    private readonly List<int> _counts = [];
    private readonly List<(int IsWater, float Nearest, int Batch)> _order = [];
    private readonly List<int> _ranks = [];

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
        _nearest.Clear();
        _counts.Clear();
    }

    public void Add(in Batch batch, in Instance instance, float depth)
    {
        if (!_numbers.TryGetValue(batch, out var number))
        {
            _numbers[batch] = number = _batches.Count;
            _batches.Add(batch);
        }
        _entries.Add(new(0, isBlended ? -depth : depth, _added.Count, number));
        _added.Add(instance);
        if (number == _nearest.Count)
        {
            _nearest.Add(depth);
            _counts.Add(0);
        }
        _nearest[number] = Math.Min(_nearest[number], depth);
        _counts[number]++;
    }

    /// <param name="seaAfter">The share of the other solids' triangles that comes before the sea.</param>
    public void Sort(float seaAfter = 1)
    {
        // Blending goes from far to near. Solids go from near to far, batch by batch as their nearest instances come, so that
        // the pixels that something nearer hides are seldom shaded. The sea fills most of the picture, and what lies beyond
        // it is small on the screen: drawn after the nearest share, it is filled in while the rest is being set up, rather
        // than at the end, where the picture would wait for it.
        if (!isBlended)
        {
            _order.Clear();
            var land = 0L;
            for (var i = 0; i < _batches.Count; i++)
            {
                var isWater = _batches[i].Water != null;
                _order.Add((isWater ? 1 : 0, _nearest[i], i));
                land += isWater ? 0 : TrianglesOf(i);
            }
            _order.Sort();
            CollectionsMarshal.SetCount(_ranks, _batches.Count);
            var (before, seaRank) = (0L, int.MaxValue);
            for (var i = 0; i < _order.Count; i++)
            {
                var (isWater, _, batch) = _order[i];
                if (isWater == 1)
                {
                    _ranks[batch] = Math.Min(seaRank, 2 * i + 1);
                    continue;
                }
                _ranks[batch] = 2 * i;
                before += TrianglesOf(batch);
                if (seaRank == int.MaxValue && before >= seaAfter * land)
                    seaRank = 2 * i + 1;
            }
            var entries = CollectionsMarshal.AsSpan(_entries);
            foreach (ref var entry in entries)
                entry = entry with { Rank = _ranks[entry.Batch] };
        }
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

    private long TrianglesOf(int batch) => _batches[batch].Triangles * _counts[batch];

    private readonly record struct Entry(int Rank, float Depth, int Index, int Batch) : IComparable<Entry>
    {
        public int CompareTo(Entry other) =>
            Rank != other.Rank ? Rank - other.Rank : Depth.CompareTo(other.Depth) is not 0 and var order ? order : Index - other.Index;
    }
}
