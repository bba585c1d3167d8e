namespace Brisklane.Meta;

public enum RewardedVideoType { Other, MultiplyReward, Revive, SkipLevel, BoostAtStart, GetReward }

public delegate void MetaViewShowEvent(IMetaScopeAnalytics metaView);

/// <param name="pack">What was handed out.</param>
/// <param name="source">Names what handed it out.</param>
public delegate void PackEvent(Pack pack, string source);

/// <summary>The amount is negative for a price that was paid.</summary>
public delegate void ItemCollectEvent(Item item, Pack? pack, int amount, string source);

public delegate void RVEvent(IMetaRVAnalytics metaRV, bool value);

/// <summary>What registers with the <see cref="AnalyticsFacade"/>. Its other interfaces decide who listens to it.</summary>
public interface IAnalyticsObservable;

/// <summary>A screen that tells when it opens and closes.</summary>
public interface IMetaScopeAnalytics
{
    event MetaViewShowEvent? showStateChanged;

    bool VisibilityState { get; }

    string? OpenningSource { get; set; }

    string ModuleName { get; }
}

/// <summary>Something that hands out rewards.</summary>
public interface IMetaCollectorAnalytics
{
    event PackEvent? packCollected;
    event ItemCollectEvent? itemCollected;
}

/// <summary>Something that offers a rewarded video.</summary>
public interface IMetaRVAnalytics
{
    event RVEvent? onRVCompleted;

    RewardedVideoType RVType { get; set; }
}
