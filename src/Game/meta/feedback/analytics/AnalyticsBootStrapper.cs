using Strideform.Engine.Scenes;

namespace Brisklane.Meta;

/// <summary>Installs the observers, if the settings switch the meta analytics on.</summary>
public sealed class AnalyticsBootStrapper : Component
{
    protected override void OnCreate()
    {
        if (CallowaySettings.IsAnalyticsEnabled)
        {
            AnalyticsFacade.FillObservers(
                [new MetaScopeAnalyticsObserver(), new MetaCollectAnalyticsObserver(), new MetaRVAnalyticsObserver()]);
        }
    }
}
