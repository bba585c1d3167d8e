using Strideform.Engine.Hosting;
using Strideform.Engine.Scenes;

namespace Brisklane.Meta;

/// <summary>Binds the meta-game's observers to whatever registers. Until they are installed, registrations wait.</summary>
public static class AnalyticsFacade
{
    public static bool IsInitialized => Registry.observers != null;

    private static Statics Registry => App.Get<Statics>();

    /// <summary>Only the first call counts.</summary>
    public static void FillObservers(List<AnalyticsObserver> observers)
    {
        if (IsInitialized)
            return;
        Registry.observers = observers;
        Registry.earlyBindings.ForEach(AttachObservable);
        Registry.earlyBindings.Clear();
    }

    public static void AttachObservable(IAnalyticsObservable observable)
    {
        if (!IsInitialized)
        {
            // With analytics off the wait never ends, and must not keep every level's buttons alive.
            Registry.earlyBindings.RemoveAll(waiting => waiting is Entity { IsDestroyed: true });
            Registry.earlyBindings.Add(observable);
        }
        foreach (var observer in ObserversOf(observable))
            observer.Bind(observable);
    }

    public static void DettachObservable(IAnalyticsObservable observable)
    {
        foreach (var observer in ObserversOf(observable))
            observer.Unbind(observable);
    }

    private static List<AnalyticsObserver> ObserversOf(IAnalyticsObservable observable) =>
        Registry.observers?.FindAll(observer => observer.IsCandidate(observable)) ?? [];

    private sealed class Statics
    {
        public readonly List<IAnalyticsObservable> earlyBindings = [];
        public List<AnalyticsObserver>? observers;
    }
}
