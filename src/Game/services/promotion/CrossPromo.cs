using Strideform.Engine.Canvas;
using Strideform.Engine.Graphics;
using Strideform.Engine.Hosting;
using Strideform.Engine.Scenes;
using Strideform.Engine.Services;
using Strideform.Engine.Timing;

namespace Brisklane.Services;

/// <summary>
/// The corner view that loops another game's video under its name. It finds its pieces among its children by their markers.
/// A showing is reported only once the video really plays.
/// </summary>
public sealed class CrossPromo : Component
{
    private const float PreparedPollSeconds = 0.05f;

    /// <summary>Holds the whole view, but not the video player.</summary>
    public required SceneObject CrossPromoContainer;

    private AssetModel? assetModel;

    private string gameNameShowed => assetModel?.game?.name ?? "";

    private VideoPlayer videoPlayer => field ??= Child<VideoPlayer>();

    private Image Content => field ??= Child<RawImageCrossPromo>().rawImage;

    private Text gameNameText => field ??= Child<GameNameCrossPromo>().text;

    private SceneObject adView => field ??= Child<AdviewCrossPromo>().Owner;

    /// <summary>Uses the promotion up: the hub will fetch another. An incomplete one is ignored.</summary>
    public void ShowCrossPromo(AssetModel? record)
    {
        if (record is not { isOk: true })
            return;
        assetModel = record;
        BkRelay.ASSETMODEL = null;

        HideCrossPromo();
        videoPlayer.Owner.SetActive(true);
        gameNameText.Content = gameNameShowed;
        StartRoutine(WaitForPrepareDone(record.file_url));
    }

    public void HideCrossPromo()
    {
        KillRoutines();
        StopVideo();
        CrossPromoContainer.SetActive(false);
        videoPlayer.Owner.SetActive(false);
    }

    public void StopVideo()
    {
        Content.IsEnabled = false;
        Content.Texture = null;
        videoPlayer.Stop();
    }

    public void KillRoutines() => StopRoutines();

    /// <summary>For a promotion that comes as a picture rather than a video; none does yet.</summary>
    public void onImageLoaded(Texture texture) => Log.Info("Your image texture ready to use! :" + texture);

    /// <summary>Reports the tap. The store page opens in the editor only.</summary>
    public void OnClicked()
    {
        if (App.IsEditor && assetModel?.game is { } game)
            Platform.Browser.Open(BkRelaySettings.Required.StorePageOf(game.id));
        BkAnalytics.OnClickedCrossPromo(BkRelay.appName, gameNameShowed);
    }

    protected override void OnCreate()
    {
        adView.SetActive(false);
        CrossPromoContainer.SetActive(false);
    }

    protected override void OnDisable()
    {
        KillRoutines();
        StopVideo();
    }

    private IEnumerator<Wait> WaitForPrepareDone(string address)
    {
        videoPlayer.Prepare(address);
        while (!videoPlayer.IsPrepared)
        {
            if (videoPlayer.Failure is { } failure)
            {
                Log.Warning("error showing cross promo : " + failure);
                StopVideo();
                yield break;
            }
            Log.Info("not prepared");
            yield return Wait.Seconds(PreparedPollSeconds);
        }
        yield return Wait.Frame;

        Log.Info("is prepared ");
        Log.Info("@@@@@@@@@@@@@@@@@@@ ShowCrossPromo");
        CrossPromoContainer.SetActive(true);
        videoPlayer.Play();
        adView.SetActive(true);
        Content.Texture = videoPlayer.Texture;
        Content.IsEnabled = true;
        BkAnalytics.OnShowCrossPromo(BkRelay.appName, gameNameShowed);
    }

    private T Child<T>() where T : class =>
        Owner.GetInChildren<T>(includeInactive: true)
        ?? throw new InvalidOperationException($"{this} has no {typeof(T).Name} below it.");
}
