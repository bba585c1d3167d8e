using Strideform.Engine.Scenes;

namespace Brisklane.Meta;

/// <summary>A component that the meta analytics observe while it is enabled.</summary>
public abstract class AnalyticsComponent : Component, IAnalyticsObservable
{
    protected override void OnEnable() => AnalyticsFacade.AttachObservable(this);

    protected override void OnDisable() => AnalyticsFacade.DettachObservable(this);
}
