using Brisklane.Internal;
using Strideform.Engine.Assets;
using Strideform.Engine.Hosting;

namespace Brisklane.Framework;

/// <summary>A set of levels, as resource paths in play order.</summary>
public sealed class LevelList
{
    public string _name = "LEVEL_LIST_XX";
    public List<string> _tutoLevelsPath = [];
    public List<string> _levelsPath = [];
    public List<string> _bonusLevelsPath = [];
}

/// <summary>
/// Decides which template a level number plays: the tutorials once, then the regular levels round and round, with a
/// bonus level at every multiple of the bonus frequency.
/// </summary>
public class LevelManagerInterface : SOSingleton<LevelManagerInterface>
{
    public List<LevelList> _levelLists = [];
    public GlobalBool? BONUS_LEVEL;
    public GlobalBool? TUTO_LEVEL;
    public GlobalInt? levelBonusFrequency;

    private List<string> _tutoLevelsPath = [];
    private List<string> _levelsPath = [];
    private List<string> _bonusLevelsPath = [];

    /// <summary>True once a set has been chosen; the game scene is not loaded before.</summary>
    public bool isInit { get; private set; }

    public LevelList? currentLevelList { get; private set; }

    /// <summary>The template that was asked for last.</summary>
    public LevelInterface? lastLevelPlayed { get; private set; }

    private bool HasTutorials => TUTO_LEVEL is { value: true };

    private bool HasBonusLevels => BONUS_LEVEL is { value: true };

    public override void INIT()
    {
        DOInit();
        base.INIT();
    }

    public virtual void DOInit() { }

    public virtual void INIT_LEVEL_MANAGER(int levelListIndex)
    {
        currentLevelList = _levelLists[levelListIndex];
        Log.Info($"LEVEL MANAGER INIT **** _LevelListSO = {currentLevelList._name}");
        base.INIT();
        BuildLevels(currentLevelList);
        isInit = true;
    }

    public virtual void BuildLevels(LevelList levelList) => PrepareListLevels(levelList);

    public virtual void PrepareListLevels(LevelList levelList)
    {
        _tutoLevelsPath = HasTutorials ? [.. levelList._tutoLevelsPath] : [];
        _levelsPath = [.. levelList._levelsPath];
        _bonusLevelsPath = HasBonusLevels ? [.. levelList._bonusLevelsPath] : [];
        DOSomeCustomLogicOnLevel();
    }

    public virtual void DOSomeCustomLogicOnLevel() { }

    /// <summary>The template of a level number. When there is none, that is logged.</summary>
    public virtual LevelInterface? GetLevel(int currentLevel, string levelListName = "")
    {
        var path = PathOf(currentLevel);
        lastLevelPlayed = path == null ? null : AssetStore.Load<LevelInterface>(path);
        if (lastLevelPlayed == null)
            Log.Error($"Level {currentLevel} has no template{(path == null ? "" : $" at {path}")}.");
        return lastLevelPlayed;
    }

    public virtual void ValidateLevels() => levelsIsOk();

    public virtual bool levelsIsOk() => true;

    // Replayed from level 1, so that the answer never depends on what was asked before.
    private string? PathOf(int level)
    {
        var tutorialCount = HasTutorials ? _tutoLevelsPath.Count : 0;
        var frequency = HasBonusLevels && _bonusLevelsPath.Count > 0 ? levelBonusFrequency?.value ?? 0 : 0;
        var (tutorials, regulars, bonuses, sinceBonus) = (0, 0, 0, 0);
        string? chosen = null;
        for (var k = 0; k < level; k++)
        {
            if (sinceBonus + 1 == frequency)
                (chosen, sinceBonus) = (_bonusLevelsPath.Get(bonuses++), 0);
            else if (tutorials < tutorialCount)
                (chosen, sinceBonus) = (_tutoLevelsPath[tutorials++], sinceBonus + 1);
            else if (_levelsPath.Count > 0)
                (chosen, sinceBonus) = (_levelsPath.Get(regulars++), sinceBonus + 1);
        }
        return chosen;
    }
}

/// <summary>This game's level sequence.</summary>
public sealed class LevelManager : LevelManagerInterface
{
    public List<UILevelDataSO> levelIconList = [];
}
