using Brisklane.Framework;
using Strideform.Engine.Scenes;

namespace Brisklane.Scrapwick;

/// <summary>Keeps one arena live at a time, and moves on, with the arrow and a step of progression, when it is cleared.</summary>
public sealed class LevelPortionManager : Component
{
    public required RightArrowIndicator rightArrowIndicator;

    /// <summary>In hierarchy order, from <see cref="Init"/> on.</summary>
    public List<LevelPortion> portions = [];

    private int _currentPortionIndex;

    public int PortionCount => portions.Count;

    public LevelPortion CurrentPortion => portions[_currentPortionIndex];

    /// <summary>The first arena keeps its authored state; every later one waits switched off.</summary>
    public void Init()
    {
        portions = [.. Owner.GetAllInChildren<LevelPortion>(includeInactive: true)];
        _currentPortionIndex = 0;
        rightArrowIndicator.Owner.SetActive(false);
        for (var i = 1; i < portions.Count; i++)
            portions[i].Deactivate();
    }

    protected override void OnFrame()
    {
        if (_currentPortionIndex >= portions.Count)
            return;
        var current = CurrentPortion;
        if (current.Completed)
        {
            if (_currentPortionIndex + 1 >= portions.Count)
                return;
            current.Deactivate();
            _currentPortionIndex++;
            CurrentPortion.Activate();
            rightArrowIndicator.Owner.SetActive(true);
            GameManager.instance?.IncrementProgression(false);
        }
        else if (current.Triggered)
        {
            rightArrowIndicator.Owner.SetActive(false);
        }
    }
}
