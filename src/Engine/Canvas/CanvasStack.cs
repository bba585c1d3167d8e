using Strideform.Engine.Scenes;

namespace Strideform.Engine.Canvas;

/// <summary>What a piece inherits from the groups and canvases above it.</summary>
internal readonly record struct Inherited(bool IsShown, float Alpha, bool CatchesTouches, bool IsInteractable)
{
    /// <summary>Including what the object itself adds.</summary>
    public static Inherited At(SceneObject? piece) => piece == null ? new(true, 1, true, true) : At(piece.Parent).Through(piece);

    public Inherited Through(SceneObject piece)
    {
        var result = this;
        for (var i = 1; i < piece.Components.Count; i++)
        {
            result = piece.Components[i] switch
            {
                CanvasGroup { IsEnabled: true } group => new(result.IsShown, result.Alpha * group.Alpha,
                    result.CatchesTouches && group.CatchesTouches, result.IsInteractable && group.IsInteractable),
                UiCanvas canvas => result with { IsShown = result.IsShown && canvas.IsEnabled && !canvas.IsViewerOff },
                _ => result,
            };
        }
        return result;
    }
}

/// <summary>The order of the canvases, which drawing and hit testing share.</summary>
internal sealed class CanvasStack
{
    private readonly List<UiCanvas> _sheets = [];

    public Roster<UiCanvas> Canvases { get; } = new();

    /// <summary>Whether the object starts a sheet of its own, and so is left out of its parent's.</summary>
    public static bool IsSortedApart(SceneObject piece) => piece.Get<UiCanvas>() is { OverridesSorting: true };

    /// <summary>The canvases that are sorted by themselves, bottom first. The list is reused.</summary>
    public List<UiCanvas> Sheets()
    {
        _sheets.Clear();
        foreach (var canvas in Canvases)
        {
            if (!canvas.OverridesSorting && canvas.Root != canvas)
                continue;
            var place = _sheets.Count;
            while (place > 0 && Rank(_sheets[place - 1]).CompareTo(Rank(canvas)) > 0)
                place--;
            _sheets.Insert(place, canvas);
        }
        return _sheets;
    }

    private static (bool CoversScreen, int Order) Rank(UiCanvas canvas) => (canvas.Root.Mode != CanvasMode.World, canvas.SortingOrder);
}
