namespace Strideform.Engine.Assets;

/// <summary>Data that objects share: copies of a template refer to the same asset.</summary>
public abstract class Asset
{
    public string Name { get; set; } = "";

    public override string ToString() => Name.Length > 0 ? Name : GetType().Name;
}

/// <summary>Authored settings or shared state that lives for the whole run.</summary>
public abstract class ConfigAsset : Asset
{
    private bool _isEnabled;

    /// <summary>Runs once, when the asset enters the <see cref="AssetStore"/>.</summary>
    protected virtual void OnEnable() { }

    internal void Enable()
    {
        if (_isEnabled)
            return;
        _isEnabled = true;
        OnEnable();
    }
}
