/*
 * Registers a singleton with AnalyticsFacade while it is enabled, for classes whose base slot
 * SingletonMB already takes, ruling out AnalyticsComponent.
 */
using TamboroPackages.Tech;

namespace Brisklane.Meta;

/// <inheritdoc cref="AnalyticsComponent"/>
public abstract class AnalyticsSingletonMB<T> : SingletonMB<T>, IAnalyticsObservable where T : AnalyticsSingletonMB<T>
{
    protected override void OnEnable() => AnalyticsFacade.AttachObservable(this);

    protected override void OnDisable() => AnalyticsFacade.DettachObservable(this);
}
