/*
 * Draws whole-step progress as a row of cells between two level circles. Init picks the cells for
 * the level, and Increment, ForceProgression and DecrementProgression all lead to GoTo, which
 * brings each cell in line with the new step. When the step reaches the number of cells in use,
 * GoTo fills the row through SetCompleted and then raises the completion event through Complete.
 * Increment and ForceProgression do nothing after that until Init clears the completed flag.
 */
using Brisklane.Framework;
using Brisklane.Internal.Settings.UI;
using Brisklane.Services;
using Strideform.Engine.Canvas;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;
using Strideform.Engine.Services;
using Strideform.Engine.Tweens;

namespace Brisklane.Ui;

/// <summary>A row of cells, one for each step of the level. It ignores fractions.</summary>
public sealed class UIGridManager : UIProgression
{
    private const float PulseSeconds = 0.12f;
    private const float WaveSeconds = 0.06f;

    /// <summary>All the authored cells; a level uses as many as it has steps.</summary>
    public required List<GridProgressionElement> gridProgressionElements;
    public required Image imageRoundLeft;
    public required Image imageRoundLeftBorder;
    public required Image imageRoundRight;
    public required Image imageRoundRightBorder;
    public required Image imageLineBackground;
    public required Text textCurrentLevel;
    public required Text textNextLevel;

    /// <summary>Raised at every step, with whether it was perfect.</summary>
    public BkGameEventBool? OnGridProgressionStepCompleted;

    /// <summary>
    /// The cells in use, in row order. Its length, not the steps asked for, decides when the row is
    /// complete, as there may be fewer authored cells than steps.
    /// </summary>
    private List<GridProgressionElement> list = [];

    internal static ProgressBarGridSettings Look => settings.progressBarGridSettings ?? ProgressBarGridSettings.Required;

    public override void Init(int currentLevel, int steps)
    {
        // The base calls Setup, which drops cells that no longer exist, so it must run before the
        // first cells are taken.
        base.Init(currentLevel, steps);
        (textCurrentLevel.Content, textNextLevel.Content) = ($"{currentLevel}", $"{currentLevel + 1}");
        list = [.. gridProgressionElements.Take(steps)];
        foreach (var cell in gridProgressionElements)
        {
            // Activity is set before SetDefault, because the cell's highlight copies whether its
            // locked picture is active in the hierarchy.
            cell.SetActive(list.Contains(cell));
            cell.SetDefault();
        }
    }

    public override void Setup()
    {
        base.Setup();
        gridProgressionElements.RemoveAll(cell => !cell.Exists());
        imageLineBackground.Color = Look.colorLineBackground;
        foreach (var cell in gridProgressionElements)
            cell.imageLineBackground?.Color = Look.colorLineBackground;
        (imageRoundLeft.Color, imageRoundLeftBorder.Color) = (Look.colorCircleStart, Look.colorCircleOutlineStart);
        (imageRoundRight.Color, imageRoundRightBorder.Color) = (Look.colorCircle, Look.colorCircleOutline);
    }

    public override void Increment() => Increment(false);

    public override void Increment(bool isPerfect)
    {
        if (completed)
            return;
        // Listeners run before the move, so they still find the old currentStep and the cell not
        // yet filled.
        OnGridProgressionStepCompleted?.Raise(isPerfect);
        GoTo(currentStep + 1, isPerfect);
    }

    public override void ForceProgression(int currentProgressionInt)
    {
        if (completed)
            return;
        GoTo(steps < 0 ? 0 : currentProgressionInt, isPerfect: false);
        SendProgressionAnalytics();
    }

    public override void DecrementProgression(int amount)
    {
        GoTo(currentStep - amount, isPerfect: false);
        SendProgressionAnalytics();
    }

    /// <summary>
    /// The cast cuts towards zero: 1.9 takes back one step and 0.9 none.
    /// </summary>
    public override void DecrementProgression(float amount) => DecrementProgression((int)amount);

    public override void OnLevelCompleted(int level, bool success, int score)
    {
        // This fills the row without raising progressionCompletedEvent, which only GoTo does,
        // through Complete.
        if (success)
            SetCompleted();
    }

    public override void OnGameHasStarted(bool isStarted)
    {
        base.OnGameHasStarted(isStarted);
        for (var i = 0; isStarted && i < list.Count; i++)
        {
            list[i].SetDefault();
            Pulse(list[i].imageFillLOCKED, i + 1);
        }
    }

    /// <summary>Fills every cell, and sends a wave from the start circle to the end circle.</summary>
    public void SetCompleted()
    {
        completed = true;
        Pulse(imageRoundLeft, 0);
        for (var i = 0; i < list.Count; i++)
        {
            list[i].SetActivated();
            Pulse(list[i].imageBorderUNLOCKED, i + 1);
        }
        // The delay equals that of the last cell: in a row of five, both start at 5 * 0.06 = 0.3
        // seconds.
        Pulse(imageRoundRight, list.Count);
        (imageRoundRight.Color, imageRoundRightBorder.Color) = (Look.colorCircleStart, Look.colorCircleOutlineStart);
    }

    public void SetColorRoundLeft(Color color) => imageRoundLeft.Color = color;

    public void SetColorRoundRight(Color color) => imageRoundRight.Color = color;

    public void DOListUpdateLogic() { }

    /// <summary>
    /// Level and step are padded to five digits, so level 7 at step 3 is sent as 00007_step00003.
    /// </summary>
    public void SendProgressionAnalytics() => Platform.Analytics.Send("progression", new Dictionary<string, object>
    {
        ["status"] = "undefined",
        ["progression01"] = BkRelaySettings.instance?.bundleVersion ?? "",
        ["progression02"] = $"{CurrentLevel.Get():00000}_step{currentStep:00000}",
    });

    private static void DOScale(Transform piece) =>
        piece.SetAndDoScale(0, 0.25f, PulseSeconds, onCompleted: () => piece.TweenScale(1, PulseSeconds));

    private static void Pulse(Image image, int placeInWave) => image.Transform.Throb(1.25f, PulseSeconds).Delayed(placeInWave * WaveSeconds);

    // Cells already in the right state are left alone, so that only the one just reached pops.
    private void GoTo(int step, bool isPerfect)
    {
        // Stored before the loop, because Fill compares it with the cell's index to find the cell
        // just reached.
        currentStep = step;
        for (var i = 0; i < list.Count; i++)
        {
            // Filled cells are those with an index below the step: moving from 2 to 3 fills only
            // cell 2, and moving from 3 to 1 empties cells 1 and 2.
            var isFilled = list[i].state == GridProgressionElement.STATE.ACTIVATED;
            if (i < step && !isFilled)
                Fill(i, isPerfect);
            else if (i >= step && isFilled)
                list[i].SetDefault();
        }

        // An empty row satisfies this at step 0 too.
        if (step < list.Count)
            return;
        SetCompleted();
        Complete();
    }

    private void Fill(int index, bool isPerfect)
    {
        list[index].SetActivated();
        // The next two cells get sorting orders 0 and 1, but the last cell is left out. In a row
        // of five, filling cell 1 changes cells 2 and 3, while filling cell 2 changes only cell 3.
        for (var ahead = 1; ahead <= 2 && index + ahead < list.Count - 1; ahead++)
            list[index + ahead].myCanvas?.SortingOrder = ahead - 1;
        // A jump fills several cells but animates one: going from 0 to 3, cells 0 and 1 return
        // here and cell 2 goes on to pop.
        if (currentStep != index + 1)
            return;
        DOScale(list[index].imageFillUNLOCKED.Transform);
        if (isPerfect)
            list[index].ActivateStar(true);
    }
}
