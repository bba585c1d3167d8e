using Brisklane.Framework;
using Strideform.Engine.Assets;
using Strideform.Engine.Scenes;

namespace Strideform.Content.Levels;

/// <summary>A level's name, and what builds its template the first time it is played.</summary>
public sealed record LevelPlan(string Name, Func<SceneObject> Build);

/// <summary>The levels of one game, each list in play order.</summary>
public sealed record LevelSet(string Name)
{
    public IReadOnlyList<LevelPlan> Tutorials { get; init; } = [];

    public IReadOnlyList<LevelPlan> Regular { get; init; } = [];

    public IReadOnlyList<LevelPlan> Bonus { get; init; } = [];

    /// <summary>Puts the templates into the resource folders, and lists their paths for the level sequence.</summary>
    public LevelList File() => new()
    {
        _name = Name,
        _tutoLevelsPath = [.. Tutorials.Select(File)],
        _levelsPath = [.. Regular.Select(File)],
        _bonusLevelsPath = [.. Bonus.Select(File)],
    };

    private string File(LevelPlan level)
    {
        var path = $"Levels/{Name}/{level.Name}";
        AssetStore.AddTemplate(path, level.Build);
        return path;
    }
}
