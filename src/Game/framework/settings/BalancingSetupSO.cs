/*
 * Holds balancing numbers as an asset, with defaults for each, and derives one result from them:
 * the cap on enemies in a path part, found by comparing the current level with two thresholds.
 */
using Strideform.Engine.Assets;

namespace Brisklane.Framework;

/// <summary>The balancing table of an enemy-and-path game: mostly the levels at which things first appear.</summary>
public sealed class BalancingSetupSO : ConfigAsset
{
    /// <summary>
    /// The cap returned once the level is above both thresholds.
    /// </summary>
    private const int NoLimit = 1000;

    /// <summary>
    /// At -1, neither this threshold nor the next applies to levels from 0 up.
    /// </summary>
    public int maxOneEnnemyBeforeLevel = -1;
    public int maxTwoEnnemiesBeforeLevel = -1;
    public float maxSpeedForBigEnnemies = 0.6f;
    public float maxSpeedForLittleGuys = 0.9f;
    public int DestroyIfUnderLevel_BOX = 10000;
    public int DestroyIfUnderLevel_COIN = 10000;
    public int DestroyIfUnderLevel_HOSTAGE = 5;
    public int noMoreThanOneHostageIfUnderLevel = 15;
    public int DestroyIfUnderLevel_WEAPON = 10000;
    public int DestroyIfUnderLevel_CLOTHE = 10000;
    public int DestroyIfUnderLevel_LITTLE_ENNEMY = 10000;
    public int DestroyIfUnderLevel_LITTLE_ENNEMY_2 = 10000;
    public int DestroyIfUnderLevel_ENVIRONNEMENT_INTERATION = 5;
    public int DestroyIfUnderLevel_ENVIRONNEMENT_INTERATION_2 = 10;
    public int ennemyVariantLevel = 5;
    public int ennemyVariantLevel_2 = 15;
    public int noLittleGuyBeforeLevel = 100000;
    public int ennemyWeaponLevel = 5;
    public int noPathChoiceBeforeLevel = 10;
    public int pathChoiceFrequency = 3;
    public int pathChoiceFrequency_2 = 2;
    public int unlockNewWeaponsEveryLevels = 25;
    public int noTransitionBeforeLevel = 5;
    public int transitionFrequency = 4;

    /// <summary>The table needs no preparing: every value is read as authored.</summary>
    public void Setup() { }

    public int GetMaxNumberOfEnnemiesInThisPathPartForThislevel()
    {
        var level = CurrentLevel.Get();
        // Both bounds are inclusive, and the stricter is tested first. With thresholds 3 and 6,
        // level 3 gives 1, levels 4 to 6 give 2, and level 7 gives 1000.
        return level <= maxOneEnnemyBeforeLevel ? 1 : level <= maxTwoEnnemiesBeforeLevel ? 2 : NoLimit;
    }
}
