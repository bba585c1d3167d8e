using System.Runtime.CompilerServices;
using TamboroPackages.Tech;

namespace Brisklane.Meta;

/// <inheritdoc cref="AnalyticsComponent"/>
public abstract class AnalyticsView<T> : View<T>, IAnalyticsObservable where T : AnalyticsView<T>
{
    protected override void OnEnable() => AnalyticsFacade.AttachObservable(this);

    protected override void OnDisable() => AnalyticsFacade.DettachObservable(this);
}

/// <summary>A fading view that reports every showing and hiding, also one that changes nothing.</summary>
public abstract class MetaScopeView<T> : AnalyticsView<T>, IMetaScopeAnalytics where T : MetaScopeView<T>
{
    public event MetaViewShowEvent? showStateChanged;

    public bool VisibilityState => m_Visible;

    public string? OpenningSource { get; set; }

    public abstract string ModuleName { get; }

    /// <summary>Where the view was opened from is the caller's file, unless it says otherwise.</summary>
    public void Show([CallerFilePath] string source = "")
    {
        OpenningSource = Path.GetFileNameWithoutExtension(source);
        base.Show();
        showStateChanged?.Invoke(this);
    }

    public sealed override void Show() => Show("");

    public override void Hide()
    {
        base.Hide();
        showStateChanged?.Invoke(this);
    }
}
