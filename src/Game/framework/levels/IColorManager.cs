using Strideform.Engine.Canvas;
using Strideform.Engine.Graphics;
using Strideform.Engine.Hosting;
using Strideform.Engine.Maths;
using Strideform.Engine.Tweens;

namespace Brisklane.Framework;

/// <summary>The palettes that levels are dressed in, and the materials that each named colour tints.</summary>
public class IColorManager : SOSingleton<IColorManager>
{
    private const int EveryLevel = -1;

    /// <summary>Levels per palette; −1 changes it every level, and 0 never.</summary>
    public required GlobalPlayerPrefsInt changeColorFrequency;

    /// <summary>Every colour name that a palette uses.</summary>
    public List<string> keys = [];

    public List<LevelColors> levelColors = [];
    public Dictionary<string, List<BkMaterial>> dicoKeyMat = [];

    public int FREQUENCY => GetChangeColorFrequency();

    public int GetChangeColorFrequency() => changeColorFrequency.value;

    /// <param name="colorIndex">The number of a palette, not of a level.</param>
    /// <param name="valueName">A colour name.</param>
    public virtual bool ContainsColor(int colorIndex, string valueName) => Find(colorIndex, valueName) != null;

    /// <summary>None when the level has no palette or the palette no such colour, which is logged.</summary>
    public virtual Color? GetColor(int currentLevel, string valueName)
    {
        var color = Find(IndexOf(currentLevel), valueName);
        if (color == null)
            Log.Error($"Level {currentLevel} has no palette with a colour named {valueName}.");
        return color;
    }

    public virtual List<BkMaterial> GetMat(string valueName) => dicoKeyMat.GetValueOrDefault(valueName) ?? [];

    /// <summary>Tints the registered materials, passing over names that the level's palette lacks.</summary>
    public virtual void SetColors(int currentLevel)
    {
        foreach (var (material, color) in TintsOf(currentLevel))
            material.Color = color;
    }

    /// <inheritdoc cref="SetColors(int)"/>
    public virtual void SetColors(int currentLevel, float duration)
    {
        foreach (var (material, color) in TintsOf(currentLevel))
            material.TweenColor(color, duration);
    }

    /// <summary>Editor action: gathers the names from the palettes.</summary>
    public void Refresh()
    {
        keys = [.. levelColors.SelectMany(palette => palette.stringColorDictionary.Keys).Distinct()];
        ListEveryKey();
    }

    /// <summary>Editor action: gives every palette the names it lacks, in white.</summary>
    public void OnKeyListChanged()
    {
        foreach (var palette in levelColors)
            keys.ForEach(key => palette.stringColorDictionary.TryAdd(key, Color.White));
        ListEveryKey();
    }

    // Editor hooks around the drawing of one palette in the list; a palette needs nothing before or after.
    public virtual void OnBeginLevelColorList(int index) { }

    public virtual void OnEndLevelColorList(int index) { }

    /// <summary>Editor action: appends a copy of the last palette.</summary>
    public virtual void CreateNewEntryInDictionary()
    {
        Log.Info("On Clicked + button - CreateNewEntryInDictionary");
        if (levelColors is [.., var last])
            levelColors.Add(new(last));
    }

    private void ListEveryKey() => keys.ForEach(key => dicoKeyMat.TryAdd(key, []));

    private int IndexOf(int level)
    {
        var frequency = FREQUENCY;
        var index = frequency switch { EveryLevel => level - 1, 0 => 0, _ => (level - 1) / frequency };
        if (index >= 0)
            return index;
        Log.Warning($"A palette frequency of {frequency} gives level {level} no palette; the first is used.");
        return 0;
    }

    private Color? Find(int index, string name) =>
        index >= 0 && levelColors.Count > 0 && levelColors.Get(index).stringColorDictionary.TryGetValue(name, out var color)
            ? color
            : null;

    private IEnumerable<(Material, Color)> TintsOf(int level)
    {
        var index = IndexOf(level);
        foreach (var (name, entries) in dicoKeyMat)
        {
            foreach (var entry in entries)
            {
                if (entry.material is { } material && Find(index, name) is { } color)
                    yield return (material, color);
            }
        }
    }
}

/// <summary>This game's palettes.</summary>
public sealed class ColorManager : IColorManager;
