using Strideform.Engine.Assets;
using Strideform.Engine.Maths;

namespace Brisklane.Framework;

/// <summary>A designer's table of how many players each level keeps. The game never reads it.</summary>
public sealed class ChurnSO : ConfigAsset
{
    public List<string> churnStringList = [];
    public List<LevelInterface> levels = [];
    public List<LevelChurn> levelChurnList = [];
}

public sealed class LevelChurn
{
    public int levelNum;
    public LevelInterface? level;

    /// <summary>In per cent.</summary>
    public float churn;

    public float maxAcceptable = 95;
    public bool updated;

    public Color DisplayColor => churn <= maxAcceptable ? Color.Red : Color.Green;
}
