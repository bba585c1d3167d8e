/*
 * Three observers listen to C# events on objects that implement their watched interface.
 * IsCandidate tells whether an object fits, Bind adds the handlers and Unbind removes them. Each
 * handler passes named values to Track, which gathers them in eventCustomData and ends with
 * TrackEvent. MetaScopeAnalyticsObserver also stores an id at each opening, and the handlers read
 * it back through OpenId, so an event carries the id of the latest opening.
 */
using Strideform.Engine.Timing;
using TamboroPackages.Tech;
using Names = Brisklane.Meta.MetaAnalyticsHelper;

namespace Brisklane.Meta;

/// <summary>Turns one kind of callback into named events. They are put together and then deliberately sent nowhere.</summary>
public abstract class AnalyticsObserver
{
    protected readonly Dictionary<string, object?> eventCustomData = [];

    /// <summary>The interface that this observer serves.</summary>
    public abstract Type TypeWatched { get; }

    public virtual string EventType => "meta";

    /// <summary>Ties an event to the opening of a screen that it happened in.</summary>
    protected static int OpenId => BinaryPrefs.GetInt(Names.ModuleOpenId);

    public abstract void Bind(IAnalyticsObservable observable);

    public abstract void Unbind(IAnalyticsObservable observable);

    /// <summary>
    /// This tests the object's actual class, so one that implements two watched interfaces is a
    /// candidate for two observers, and null is for none.
    /// </summary>
    public bool IsCandidate(IAnalyticsObservable observable) => TypeWatched.IsInstanceOfType(observable);

    /// <summary>Ends the event that has been put together.</summary>
    public void TrackEvent(string eventName)
    {
        if (CallowaySettings.IsAnalyticsEnabled)
            eventCustomData.Clear();
    }

    protected void Track(string eventName, params ReadOnlySpan<(string Name, object? Value)> properties)
    {
        // Values are keyed by name, so a name given twice in one call keeps the last value.
        foreach (var (name, value) in properties)
            eventCustomData[name] = value;
        TrackEvent(eventName);
    }
}

/// <summary>Also keeps, in the save store, the id of the last opening and how often each screen was opened.</summary>
public sealed class MetaScopeAnalyticsObserver : AnalyticsObserver
{
    private readonly Random _ids = Chance.Fork();

    public override Type TypeWatched => typeof(IMetaScopeAnalytics);

    /// <summary>
    /// Handlers add up: binding the same object twice would report each change twice. Unbind must
    /// run on the same observer instance, because a delegate matches only with its own target.
    /// </summary>
    public override void Bind(IAnalyticsObservable observable) =>
        (observable as IMetaScopeAnalytics)?.showStateChanged += OnShowStateChange;

    public override void Unbind(IAnalyticsObservable observable) =>
        (observable as IMetaScopeAnalytics)?.showStateChanged -= OnShowStateChange;

    private void OnShowStateChange(IMetaScopeAnalytics view)
    {
        if (view.VisibilityState)
            OnMetaOpen(view);
        else
            OnMetaClose(view);
    }

    private void OnMetaOpen(IMetaScopeAnalytics view)
    {
        // The count is kept per module name: if 4 is stored for a module, this opening is saved
        // and reported as 5, while other modules keep theirs.
        var countKey = $"{view.ModuleName}_{Names.ModuleOpenCount}";
        var count = BinaryPrefs.GetInt(countKey) + 1;
        // The id has to be stored before Track runs, since OpenId reads it from the store. It may
        // be negative or zero, but never int.MaxValue, which Next excludes.
        BinaryPrefs.SetInt(Names.ModuleOpenId, _ids.Next(int.MinValue, int.MaxValue));
        BinaryPrefs.SetInt(countKey, count);
        Track(Names.MetaRVMOpen,
            (Names.ModuleName, view.ModuleName), (Names.ModuleOpenId, OpenId), (Names.ModuleOpenCount, count),
            (Names.Source, view.OpenningSource));
    }

    /// <summary>
    /// Closing writes nothing to the store; it reports the id that the latest opening left there.
    /// </summary>
    private void OnMetaClose(IMetaScopeAnalytics view) =>
        Track(Names.MetaRVMClose, (Names.ModuleName, view.ModuleName), (Names.ModuleOpenId, OpenId));
}

public sealed class MetaCollectAnalyticsObserver : AnalyticsObserver
{
    public override Type TypeWatched => typeof(IMetaCollectorAnalytics);

    public override void Bind(IAnalyticsObservable observable)
    {
        var collector = observable as IMetaCollectorAnalytics;
        collector?.packCollected += OnPackCollected;
        collector?.itemCollected += OnItemCollected;
    }

    public override void Unbind(IAnalyticsObservable observable)
    {
        var collector = observable as IMetaCollectorAnalytics;
        collector?.packCollected -= OnPackCollected;
        collector?.itemCollected -= OnItemCollected;
    }

    private void OnPackCollected(Pack pack, string source) => Track(Names.MetaPackCollected,
        (Names.PackName, pack.Name), (Names.Pack, pack), (Names.ModuleName, source), (Names.ModuleOpenId, OpenId));

    /// <summary>
    /// An item may come without a pack; the Pack entry is then present with a null value. The
    /// source is reported under the module name, as it is for packs.
    /// </summary>
    private void OnItemCollected(Item item, Pack? pack, int amount, string source) => Track(Names.MetaItemCollected,
        (Names.ItemName, item.itemName), (Names.Item, item), (Names.Pack, pack), (Names.ItemQuantity, amount),
        (Names.ModuleName, source), (Names.ModuleOpenId, OpenId));
}

public sealed class MetaRVAnalyticsObserver : AnalyticsObserver
{
    public override Type TypeWatched => typeof(IMetaRVAnalytics);

    public override void Bind(IAnalyticsObservable observable) => (observable as IMetaRVAnalytics)?.onRVCompleted += OnRVCompleted;

    public override void Unbind(IAnalyticsObservable observable) =>
        (observable as IMetaRVAnalytics)?.onRVCompleted -= OnRVCompleted;

    /// <summary>
    /// The type goes in as text, whereas packs and items are put in as the objects themselves.
    /// </summary>
    private void OnRVCompleted(IMetaRVAnalytics source, bool wasWatched) =>
        Track(Names.MetaRVWatched, (Names.ModuleOpenId, OpenId), (Names.RvType, source.RVType.ToString()));
}
