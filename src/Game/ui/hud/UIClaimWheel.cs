using System.Numerics;
using Brisklane.Framework;
using Brisklane.Internal.Localization;
using Brisklane.Meta;
using Strideform.Engine.Canvas;
using Strideform.Engine.Hosting;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;
using Strideform.Engine.Tweens;

namespace Brisklane.Ui;

/// <summary>
/// A half disc of multipliers with a swinging needle. Its video button shows, live, what the slice under the needle pays,
/// a gold event's doubled count-up included.
/// </summary>
public sealed class UIClaimWheel : Component
{
    private const float HalfTurn = 180;

    public required UIButtonClaimWheel buttonClaimXX;
    public required UIButtonClaimWheel buttonClaimX1;

    /// <summary>A disc with a radial fill; each slice is a copy, filled to its share and turned to its place.</summary>
    public required Shape arcTemplate;
    public required Text textTemplate;

    /// <summary>The needle. It points along its own +x, and swings from 180° (left) to 0°.</summary>
    public required RectTransform arrowTransform;
    public Transform? pieParent;

    /// <summary>The relative size of each slice, from the left.</summary>
    public List<float> ratios = [];
    public List<int> textCoefs = [];
    public List<Color> colors = [];
    public string prefix = "x";
    public string suffix = "";

    /// <summary>The radius of the labels' circle, and the height of its centre.</summary>
    public Vector2 textPos = new(125, -125);

    /// <summary>An editor's request to rebuild the wheel.</summary>
    public bool forceInit;

    private readonly List<Shape> arcs = [];
    private readonly List<Text> texts = [];

    /// <summary>Where each slice ends, in degrees from the needle's starting end.</summary>
    private readonly List<float> angles = [];

    // Kept as a number: read back from the rotation, the far end can come out as 359.99°.
    private float _needleAngle = HalfTurn;
    private int _shownSlice;
    private int _coins;

    public void BuildPie()
    {
        foreach (var piece in arcs.Concat<Component>(texts))
            piece.Owner.DestroyNow();
        arcs.Clear();
        texts.Clear();
        angles.Clear();
        pieParent ??= Transform;

        var (sum, start) = (ratios.Sum(), 0f);
        foreach (var (i, ratio) in ratios.Index())
        {
            var arc = Template.Instantiate(arcTemplate, pieParent);
            arc.Fill = ratio / sum / 2;
            arc.Transform.LocalEulerAngles = new(0, 0, 90 - start);
            arc.Color = colors.Count > 0 ? colors.Get(i) : arc.Color;
            arcs.Add(arc);
            angles.Add(start += HalfTurn * ratio / sum);
        }

        foreach (var (i, ratio) in ratios.Index())
        {
            var label = Template.Instantiate(textTemplate, pieParent);
            var direction = Vector2.AtAngle(HalfTurn - angles[i] + HalfTurn / 2 * ratio / sum);
            label.Transform.LocalPosition = (direction * textPos.X + new Vector2(0, textPos.Y)).WithZ();
            label.Content = textCoefs.Count > 0 ? LabelOf(i) : label.Content;
            texts.Add(label);
        }
    }

    /// <summary>Stops the needle and tells its multiplier.</summary>
    public int OnClick()
    {
        arrowTransform.KillTweens();
        return textCoefs.Get(GetBonusCoef(_needleAngle));
    }

    public void StopAllButtons(bool stopArrow)
    {
        if (stopArrow)
            arrowTransform.KillTweens();
        SetButtonsEnabled(false);
    }

    /// <summary>The index of the slice under a needle at that angle.</summary>
    public int GetBonusCoef(float angle)
    {
        for (var i = 0; i < angles.Count; i++)
        {
            if (HalfTurn - angle < angles[i])
                return i;
        }
        return angles.Count - 1;
    }

    /// <summary>Starts the needle from its left end, with both buttons working.</summary>
    public void Swing()
    {
        if (RewardManager.instance is not { } rewards)
            return;
        (_coins, _shownSlice) = (rewards.coinsEarned, -1);
        SetButtonsEnabled(true);
        Write(buttonClaimX1, "", _coins);
        arrowTransform.KillTweens();
        PointAt(HalfTurn);
        Tween.Value(HalfTurn, 0, 0.75f, PointAt).Eased(Ease.InSine).Looped(Tween.Forever, LoopKind.Yoyo).For(arrowTransform);
    }

    protected override void OnCreate() => BuildPie();

    protected override void OnEnable() => Swing();

    protected override void OnFrame()
    {
        if (!forceInit || !App.IsEditor)
            return;
        forceInit = false;
        BuildPie();
    }

    protected override void OnDisable() => arrowTransform.KillTweens();

    private static void Write(UIButtonClaimWheel button, string multiplier, int coins)
    {
        button.text?.Content = BkLocalizationManager.Translate("CLAIM") + multiplier;
        button.text?.Wraps = false;
        button.textCoin?.Content = $"{coins}   <sprite=0>";
    }

    private string LabelOf(int slice) => $"{prefix}{textCoefs.Get(slice)}{suffix}";

    private void SetButtonsEnabled(bool isEnabled)
    {
        buttonClaimXX.IsEnabled = buttonClaimX1.IsEnabled = isEnabled;
        buttonClaimXX.canvasGroup.IsInteractable = buttonClaimX1.canvasGroup.IsInteractable = isEnabled;
    }

    private void PointAt(float angle)
    {
        _needleAngle = angle;
        arrowTransform.LocalEulerAngles = new(0, 0, angle);
        var slice = GetBonusCoef(angle);
        if (slice == _shownSlice || textCoefs.Count == 0)
            return;
        _shownSlice = slice;
        Write(buttonClaimXX, $"<size=+10> {LabelOf(slice)}</size>", RewardManager.PaidByClaim(_coins, textCoefs.Get(slice)));
    }
}
