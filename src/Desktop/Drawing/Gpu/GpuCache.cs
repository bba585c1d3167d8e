namespace Strideform.Desktop.Drawing.Gpu;

/// <summary>
/// The graphics card's copies of the game's assets. The game never says that it has done with one, so a copy that has
/// not been drawn for a while is let go, and made again if it is wanted after all.
/// </summary>
internal sealed class GpuCache<TAsset, TCopy>(Func<TAsset, TCopy> make) where TAsset : class where TCopy : IDisposable
{
    private const int IdlePictures = 240;

    private readonly Dictionary<TAsset, (TCopy Copy, int LastUse)> _copies = [];
    private int _picture;

    public int Count => _copies.Count;

    public TCopy this[TAsset asset]
    {
        get
        {
            var copy = _copies.TryGetValue(asset, out var known) ? known.Copy : make(asset);
            _copies[asset] = (copy, _picture);
            return copy;
        }
    }

    public void Drop(TAsset asset)
    {
        if (_copies.Remove(asset, out var known))
            known.Copy.Dispose();
    }

    /// <summary>Lets go of every copy that the picture just drawn did not use, as when a scene has taken the place of another.</summary>
    public void DropUnused()
    {
        foreach (var (asset, known) in _copies)
        {
            if (known.LastUse != _picture)
                Drop(asset);
        }
    }

    /// <summary>Once after every picture.</summary>
    public void Age()
    {
        _picture++;
        foreach (var (asset, known) in _copies)
        {
            if (_picture - known.LastUse > IdlePictures)
                Drop(asset);
        }
    }
}
