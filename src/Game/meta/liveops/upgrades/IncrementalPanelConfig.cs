/*
 * Keeps one upgrade's settings and works out its price and gameplay value for a level; the stored
 * level is capped at UpgradeButton.MaxLevel on both read and write.
 */
using Brisklane.Framework;
using Strideform.Engine.Assets;
using Strideform.Engine.Maths;
using Strideform.Engine.Storage;

namespace Brisklane.Meta;

/// <summary>One upgrade of the tabbed panel.</summary>
public sealed class IncrementalPanelConfig : ConfigAsset
{
    public required GlobalString NAME;
    public GlobalAnimationCurved? animCurved;
    public required GlobalPlayerPrefsInt level;
    public required GlobalFloat VALUE_TO_USE;
    public int price0 = 20;
    public int priceBase = 20;
    public float priceMult = 1.5f;
    public bool AVAILABLE_SOON;

    public int Level
    {
        get
        {
            if (level.value > UpgradeButton.MaxLevel)
                level.value = UpgradeButton.MaxLevel;
            return level.value;
        }
        set => level.value = Math.Min(value, UpgradeButton.MaxLevel);
    }

    /// <summary>
    /// UpgradeButton builds its key the same way, so equal names share one flag.
    /// </summary>
    public bool alreadyUpdatedOneTime
    {
        get => Preferences.GetBool(NAME.value + "_alreadyUpdatedOneTime");
        set => Preferences.SetBool(NAME.value + "_alreadyUpdatedOneTime", value);
    }

    /// <summary>
    /// With the defaults, level 0 costs 20 + (int)(30 + 0) = 50 and level 3 costs 20 + (int)(30 +
    /// 60) = 110.
    /// </summary>
    public int GetPrice(int forLevel) => price0 + (int)(priceMult * priceBase + 20f * forLevel);

    /// <summary>
    /// A curve's result is held to 0..1; without a curve the value is level^1.5, not clamped, so
    /// level 4 gives 8.
    /// </summary>
    public float GetValuePourcentForLevel(int forLevel) =>
        animCurved?.value is { } curve ? Scalar.Clamp01(curve.Evaluate(forLevel)) : MathF.Pow(forLevel, 1.5f);
}
