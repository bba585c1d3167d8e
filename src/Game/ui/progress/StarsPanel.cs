/*
 * Counts stars in halves and passes each change to the StarElement that it falls in. The setting
 * fullAtStart picks the mode: the panel then answers only removals, and otherwise only additions.
 * Init resets the stars and the count, after which the add and remove methods step one half at a
 * time through Add1Half and Remove1Half, which raise the full and empty events. Visibility is
 * separate from the count and goes through SetVisible.
 */
using System.Numerics;
using Brisklane.Framework;
using Brisklane.Internal.Settings.UI;
using Strideform.Engine.Canvas;
using Strideform.Engine.Hosting;
using Strideform.Engine.Scenes;
using Strideform.Engine.Tweens;

namespace Brisklane.Ui;

/// <summary>Three stars in half steps, either earned from empty or, when the settings start them full, lost.</summary>
public sealed class StarsPanel : Component
{
    public const int Stars = 3;
    private const int Halves = 2 * Stars;

    public required UiCanvas _canvas;
    public required CanvasGroup canvasGroup;
    public required List<StarElement> starElements;
    public BkGameEvent? starsFullEvent;
    public BkGameEvent? starsEmptyEvent;

    public static StarPanelSettings starPanelSettings => StarPanelSettings.Required;

    public static GlobalVector3? scale => starPanelSettings.scale;

    /// <summary>In half stars.</summary>
    public int count { get; private set; }

    private static int CountAtStart => starPanelSettings.fullAtStart ? Halves : 0;

    public void OnGameManagerStarted() => Init();

    public void Init()
    {
        starElements.ForEach(star => star.Init());
        count = CountAtStart;
    }

    public void SHOW_STAR_PANEL_EVENT() => SetVisible(true);

    public void HIDE_STAR_PANEL_EVENT() => SetVisible(false);

    public void Show()
    {
        SetVisible(true);
        // This comes after SetVisible, which sets the scale to 1 and would undo the configured
        // one.
        Transform.LocalScale = scale?.value ?? Vector3.One;
        for (var i = 0; i < Stars; i++)
            starElements[i].Show(0.15f * i);
    }

    public void Hide()
    {
        Transform.KillTweens();
        // The canvas is switched off only once the panel has shrunk, so the shrinking can be seen.
        Transform.TweenScale(Axis.X, 0, 1).OnComplete(HIDE_STAR_PANEL_EVENT);
    }

    /// <summary>Stars that are already full stay full.</summary>
    public void DO_FORCE_STAR_VALUE_EVENT(float forcedValue)
    {
        // When stars are earned the count starts again from 0, so a forced 1.5 gives 3 halves
        // whatever was there before.
        count = CountAtStart;
        DO_ADD_STARS_EVENT(forcedValue);
    }

    public void DO_ADD_STARS_EVENT(float valueToAdd)
    {
        Transform.KillTweens();
        AddStars(valueToAdd);
    }

    /// <summary>Rounded up to whole halves.</summary>
    public void AddStars(float count) => InHalves(count, Add1Half);

    /// <inheritdoc cref="AddStars"/>
    public void RemoveStars(float count) => InHalves(count, Remove1Half);

    public void Add1HalfStar() => Add1Half();

    public void Remove1HalfStar() => Remove1Half();

    public void OnGameHasStarted(bool isStarted) { }

    public void OnLevelCompleted(int level, bool success, int score) { }

    protected override void OnCreate()
    {
        if (App.IsPlaying)
            (count, _canvas.IsEnabled, canvasGroup.Alpha) = (CountAtStart, false, 0);
    }

    private static void InHalves(float stars, Action step)
    {
        // A started half counts whole: 1.2 stars run the step at 0, 0.5 and 1, which makes three
        // halves. Zero or less runs none.
        for (var done = 0f; done < stars; done += 0.5f)
            step();
    }

    private void Add1Half()
    {
        // The mode is tested first, so a panel that loses stars leaves its count untouched here.
        // Additions beyond six halves also return, which keeps them from raising the full event
        // again.
        if (starPanelSettings.fullAtStart || ++count > Halves)
            return;
        // Every star reached so far gets its share: a count of 3 gives the first star 2 and the
        // second 1. Completed stars ignore the call.
        for (var i = 0; 2 * i < count; i++)
            starElements[i].SetValue(Math.Min(count - 2 * i, 2));
        if (count == Halves)
            starsFullEvent?.Raise();
    }

    private void Remove1Half()
    {
        if (!starPanelSettings.fullAtStart || --count is < 0 or >= Halves)
            return;
        // The new count names the star that shrinks: going from 6 to 5 leaves star 2 with one
        // half, and going on to 4 leaves it with none.
        starElements[count / 2].SetValue(count % 2);
        if (count == 0)
            starsEmptyEvent?.Raise();
    }

    private void SetVisible(bool isVisible)
    {
        // A Hide still running would otherwise keep shrinking a panel that has just been shown.
        Transform.KillTweens();
        Transform.SetScale(isVisible ? 1 : 0);
        (canvasGroup.Alpha, _canvas.IsEnabled) = (isVisible ? 1 : 0, isVisible);
        starElements.ForEach(star => star.SetShown(isVisible));
    }
}
