using Strideform.Engine.Hosting;
using Strideform.Engine.Scenes;

namespace Strideform.Engine.Services;

/// <summary>The values of the <see cref="StandIns.Ads"/> switch.</summary>
public enum AdSupply
{
    /// <summary>The default: rewarded videos, but no banner or interstitial.</summary>
    Rewarded,

    /// <summary>Banners and interstitials too.</summary>
    Placeholders,
    None,

    /// <summary>Rewarded videos are ready, and fail when shown.</summary>
    Failing,

    /// <summary>The service does not start.</summary>
    Broken,
}

/// <summary>What <see cref="LocalAdvertising"/> puts on the screen in place of an advertiser's material.</summary>
public interface IAdPlaceholders
{
    /// <summary>Covers the screen, and calls back once with how the player left.</summary>
    void Play(AdKind kind, Action<AdEnding> onEnded);

    void ShowBanner();
}

/// <summary>
/// Advertising with no advertiser. A placement that was loaded once stays stocked, and a video counts as completed only
/// when its placeholder was really watched out.
/// </summary>
public sealed class LocalAdvertising : IAdvertising, IFrameSystem
{
    private readonly Dictionary<string, AdKind> _loaded = [];
    private readonly Queue<Action> _answers = [];
    private bool _isInitialized;
    private string? _playing;

    /// <summary>Without them there is nothing to show.</summary>
    public IAdPlaceholders? Placeholders { get; set; }

    public FramePhase Phase => FramePhase.Services;

    private static AdSupply Supply => Enum.TryParse<AdSupply>(StandIns.Get(StandIns.Ads), true, out var set) ? set : default;

    public void Initialize(string gameId, bool isTest, bool loadsPerPlacement, IAdListener listener) => _answers.Enqueue(() =>
    {
        _isInitialized = Supply != AdSupply.Broken;
        if (_isInitialized)
            listener.OnInitializationComplete();
        else
            listener.OnInitializationFailed(AdError.Unavailable, "The stand-in is switched to broken.");
    });

    public void Load(AdKind kind, string placement, IAdListener listener) => _answers.Enqueue(() =>
    {
        if (Stock(kind, placement))
            listener.OnAdLoaded(placement);
        else
            listener.OnAdFailedToLoad(placement, _isInitialized ? AdError.NothingToShow : AdError.NotInitialized, "None came.");
    });

    public bool IsReady(string placement) => _loaded.TryGetValue(placement, out var kind) && Has(kind);

    public void Show(string placement, IAdListener listener)
    {
        // A double click asks twice; the showing under way answers both.
        if (_playing == placement)
            return;

        if (!IsReady(placement))
        {
            _answers.Enqueue(() => listener.OnAdShowFailure(placement, AdError.NotLoaded, "No advertisement is ready."));
        }
        else if (Supply == AdSupply.Failing || _playing != null)
        {
            _answers.Enqueue(() => listener.OnAdShowFailure(placement, AdError.Playback, "The advertisement could not play."));
        }
        else
        {
            _playing = placement;
            _answers.Enqueue(() => listener.OnAdShowStart(placement));
            Placeholders!.Play(_loaded[placement], ending => _answers.Enqueue(() =>
            {
                _playing = null;
                listener.OnAdShowComplete(placement, ending);
            }));
        }
    }

    public void LoadBanner(string placement, Action onLoaded, Action<string> onError) => _answers.Enqueue(() =>
    {
        if (Stock(AdKind.Banner, placement))
            onLoaded();
        else
            onError("No banner.");
    });

    public void ShowBanner(string placement, Action? onClicked = null, Action? onHidden = null, Action? onShown = null)
    {
        if (!IsReady(placement))
            return;
        Placeholders!.ShowBanner();
        if (onShown != null)
            _answers.Enqueue(onShown);
    }

    public void Step()
    {
        for (var left = _answers.Count; left > 0; left--)
            _answers.Dequeue()();
    }

    private bool Stock(AdKind kind, string placement)
    {
        if (_isInitialized)
            _loaded[placement] = kind;
        return IsReady(placement);
    }

    private bool Has(AdKind kind) => Placeholders is not (null or Entity { IsDestroyed: true }) && Supply switch
    {
        AdSupply.Placeholders => true,
        AdSupply.Rewarded or AdSupply.Failing => kind == AdKind.Rewarded,
        _ => false,
    };
}
