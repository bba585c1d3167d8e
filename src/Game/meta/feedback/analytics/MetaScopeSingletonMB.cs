namespace Brisklane.Meta;

/// <summary>A screen that shows and hides by means of its own, and calls the two hooks here when it has.</summary>
public abstract class MetaScopeSingletonMB<T> : AnalyticsSingletonMB<T>, IMetaScopeAnalytics where T : MetaScopeSingletonMB<T>
{
    public event MetaViewShowEvent? showStateChanged;

    public abstract bool VisibilityState { get; }

    public string? OpenningSource { get; set; }

    public abstract string ModuleName { get; }

    /// <summary>A source that is a path is cut down to its file's name.</summary>
    protected virtual void OnShow(string source)
    {
        OpenningSource = Path.GetFileNameWithoutExtension(source);
        showStateChanged?.Invoke(this);
    }

    protected virtual void OnHide() => showStateChanged?.Invoke(this);
}
