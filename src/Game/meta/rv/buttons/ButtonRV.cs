using Strideform.Engine.Scenes;

namespace Brisklane.Meta;

public sealed class ButtonBoolEvent : ResponseEvent<bool>;

/// <summary>A button that costs a video. Whoever plays the video reports its end here, and the scene pays on true.</summary>
public class ButtonRV : ButtonHandler, IMetaRVAnalytics, IAnalyticsObservable
{
    public RewardedVideoType rewardedVideoType;

    /// <summary>Carries whether the video was watched to its end.</summary>
    public ButtonBoolEvent OnRVEnded = [];

    public event RVEvent? onRVCompleted;
    public event RVEvent? OnRVLoaded;

    public RewardedVideoType RVType { get => rewardedVideoType; set => rewardedVideoType = value; }

    public virtual void OnRewardedVideoLoadComplete(bool isLoaded) => OnRVLoaded?.Invoke(this, isLoaded);

    public virtual void OnRewardedVideoCompleted(bool completed)
    {
        onRVCompleted?.Invoke(this, completed);
        OnRVEnded.Invoke(completed);
    }

    protected override void OnFirstFrame()
    {
        AnalyticsFacade.AttachObservable(this);
        OnRewardedVideoLoadComplete(true);
    }

    protected override void OnDestroy() => AnalyticsFacade.DettachObservable(this);
}
