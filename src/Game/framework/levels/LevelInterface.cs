using Strideform.Engine.Assets;

namespace Brisklane.Framework;

/// <summary>The root of a level template, as the level sequence knows it.</summary>
public class LevelInterface : TemplateBehaviour
{
    public bool isTestingInAbtestTestingNewLevel;
    public LevelDatasSOBase? levelDatas;
    public bool isBonusLevel;
    public bool isTutoLevel;

    /// <summary>Runs once the level has been spawned and the level-flow manager knows it.</summary>
    public virtual void Init() { }

    // Hooks for an editor that opens the template.
    public virtual void OnTemplateOpened() { }

    public virtual void OnTemplateSaving() { }

    public virtual void OnTemplateSaved() { }

    public virtual void OnTemplateClosing() { }
}

/// <summary>The base of data that a game keeps for each level.</summary>
public abstract class LevelDatasSOBase : ConfigAsset;
