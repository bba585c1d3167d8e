/*
 * Builds a canvas with two hidden layers, a banner and a full-screen card, and registers itself
 * with the local advertising service as the thing to show. Play stores the caller's callback,
 * shows the card and starts a countdown routine. The countdown running out and the close button
 * both lead to End, which hides the card and reports how it ended. One callback field is shared by
 * every showing, so it holds the latest caller only.
 */
using System.Globalization;
using System.Numerics;
using Strideform.Content.Screens.Kit;
using Strideform.Engine.Canvas;
using Strideform.Engine.Hosting;
using Strideform.Engine.Scenes;
using Strideform.Engine.Services;
using Strideform.Engine.Timing;
using Strideform.Engine.Tweens;

namespace Strideform.Content.Screens;

/// <summary>What stands where advertisements would: a card that counts down for three seconds, and a banner.</summary>
public sealed class AdPlaceholders : Component, IAdPlaceholders
{
    public const float Seconds = 3;

    private SceneObject _card = null!;
    private SceneObject _banner = null!;
    private Text _title = null!;
    private Text _hint = null!;
    private Text _countdown = null!;
    private Image _progress = null!;
    private Action<AdEnding>? _onEnded;

    public static SceneObject Build()
    {
        // Created before the canvas because the building calls below write the card, banner, texts
        // and bar straight into its fields.
        var ads = new AdPlaceholders();
        return Ui.Canvas("Advertisements", Sorting.Advert, ads,
            Ui.Layer("Banner", new Image { Color = Theme.Ink }, Ui.Body("PLACEHOLDER BANNER", TypeSize.Small, color: Theme.Well))
                .Along(Anchor.Bottom, 60).Inactive().As(out ads._banner),
            Ui.Layer("Video",
                Ui.Backdrop(Theme.Violet, Theme.Track),
                Ui.Rays(1100, opacity: 0.14f).At(0, 60),
                Ui.Panel("Card", 880, 900,
                    Ui.Ribbon("", Theme.Blue, 690, 140).Labelled(out ads._title).Pin(Anchor.Top, 0, 10),
                    Ui.Disc(300, Theme.Violet).At(0, 160).With(Ui.Label("", 190, 220).Labelled(out ads._countdown).At(0, 6)),
                    Ui.Body("This is a placeholder.", 64, 780).At(0, -90),
                    Ui.Body("", TypeSize.Body, 780, Theme.Track).Labelled(out ads._hint).At(0, -175),
                    Ui.Bar(720, 56, Theme.Green, out ads._progress).At(0, -315)),
                Ui.CloseButton().Pin(Anchor.TopRight, -104, -112).OnClick(ads.End, AdEnding.Skipped))
                .Inactive().As(out ads._card));
    }

    public void Play(AdKind kind, Action<AdEnding> onEnded)
    {
        _onEnded = onEnded;
        (_title.Content, _hint.Content) = kind == AdKind.Rewarded
            ? ("VIDEO", "Watch to the end for your reward.")
            : ("AD BREAK", "The game goes on in a moment.");
        _card.SetActive(true);
        StartRoutine(CountDown());
    }

    public void ShowBanner() => _banner.SetActive(true);

    protected override void OnCreate() => App.Get<LocalAdvertising>().Placeholders = this;

    // Not a tween: an interstitial plays across a reload, which kills every tween.
    private IEnumerator<Wait> CountDown()
    {
        // Counts unscaled time, so the card still runs down while the game's time scale is zero.
        for (var played = 0f; played < Seconds; played += Time.UnscaledDelta)
        {
            _progress.Fill = played / Seconds;
            // Rounding up shows 3 at the start, still 3 after 0.5 seconds and 2 after exactly one;
            // the loop ends before 0 could appear.
            _countdown.Content = ((int)MathF.Ceiling(Seconds - played)).ToString(CultureInfo.InvariantCulture);
            yield return Wait.Frame;
        }
        End(AdEnding.Completed);
    }

    private void End(AdEnding ending)
    {
        // Closing early must stop the countdown, or it would later reach End again and report a
        // completion.
        StopRoutines();
        _card.SetActive(false);
        (var onEnded, _onEnded) = (_onEnded, null);
        // The field is already null here, so a callback that calls Play at once keeps its new
        // callback, and a repeated End reports nothing.
        onEnded?.Invoke(ending);
    }
}
