using System.Globalization;
using System.Numerics;
using Brisklane.Internal;
using Strideform.Engine.Animation;
using Strideform.Engine.Assets;
using Strideform.Engine.Canvas;
using Strideform.Engine.Graphics;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;
using Strideform.Engine.Timing;
using TamboroPackages.Tech.Times;
using Timer = TamboroPackages.Tech.Times.Timer;

namespace Brisklane.Meta;

/// <summary>
/// The wheel: the reward is drawn before the spin, and the cursor is then turned to stop on a slice of it. A coin prize is
/// offered a video for the multiplier; a skin closes after its claim.
/// </summary>
public sealed class WheelOfFortune : RVModule
{
    public override void Complete() => GrantThenOffer(1);

    protected override void OnRVCompleted()
    {
        GrantThenOffer(rewardMultiplier);
        buttonHub?.Hide();
    }
}

public sealed class WheelOfFortuneSequenceData : ConfigAsset
{
    /// <summary>The cursor's share of its way at each share of the spin's time.</summary>
    public Func<float, float> curve = t => 1 - MathF.Pow(1 - t, 3);
    public float duration = 4;

    /// <summary>Whole extra turns of each spin.</summary>
    public int rotation = 4;
}

/// <summary>The wheel's measures and colours: where slices, icons and labels sit, and the slices' colours, used in turn.</summary>
public sealed class WheelOfFortuneVisualData : ConfigAsset
{
    /// <summary>The width that the wheel's background is scaled to.</summary>
    public float sizeInPixel = 640;

    /// <summary>From the centre to a slice, along its median.</summary>
    public float sliceOffset;

    /// <summary>From a slice to its reward's icon, along its median.</summary>
    public float sliceIconsOffset = 130;

    /// <summary>From a slice to its label, along its median.</summary>
    public float sliceTextsOffset = 215;
    public Color[] sliceColor = [];
}

/// <summary>
/// One slice of the wheel, in degrees counter-clockwise from the right: a radially filled image in its colour, the reward's
/// icon and label on its median, and a highlight while the cursor is over it, which pulses once the cursor has stopped.
/// </summary>
public sealed class WheelOfFortuneSlice : Component
{
    public Image? image;
    public Image? imageOverlay;

    /// <summary>The highlight's alpha while the wheel waits or spins.</summary>
    public float opacityOverlay = 0.35f;
    public Image? rewardIcon;
    public Text? label;

    /// <summary>Further out than the other icons, for this slice's own.</summary>
    public float offsetIcon;

    public Candidate? Candidate;
    public float MedianAngle;
    public float MinAngle;
    public float MaxAngle;
    public WheelOfFortuneVisualData? Visual;

    /// <summary>Whether the slice is under the cursor and highlighted.</summary>
    public new bool OnFocus;

    [NotCopied] private Routine? _pulse;

    /// <summary>Its colour: the next of the wheel's in turn, or white for a slice without a reward.</summary>
    public Color Color { get; private set; } = Color.White;

    /// <summary>An amount, the pack's name, nothing for a single item, or "NA" for an empty slice.</summary>
    public string Label => Candidate?.reward switch
    {
        null => "NA",
        { contents: [{ amount: 1 }] } => "",
        { contents: [{ amount: var amount }] } => amount.ToString(CultureInfo.InvariantCulture),
        var reward => reward.packName,
    };

    public bool IsPulsing => _pulse is { IsRunning: true };

    public void Init(Candidate candidate, float pieAmount, int startingDegree, WheelOfFortuneVisualData? visual, int index)
    {
        (Candidate, Visual) = (candidate, visual);
        InitTransform(pieAmount, startingDegree, index);
        InitContent();
        ResetOverlay();
    }

    public void InitTransform(float pieAmount, int startDegree, int index)
    {
        var colors = Visual?.sliceColor ?? [];
        Color = colors.Length > 0 ? colors[index % colors.Length] : Color.White;
        foreach (var each in (ReadOnlySpan<Image?>)[image, imageOverlay])
            each?.Fill = pieAmount;
        image?.Color = Color;
        MedianAngle = pieAmount * 360 * 0.5f + startDegree;
        (MinAngle, MaxAngle) = (startDegree, startDegree + pieAmount * 360);
        Transform.LocalPosition = new Vector3(Along(MedianAngle), 0) * (Visual?.sliceOffset ?? 0);
        Transform.LocalEulerAngles = new(0, 0, startDegree);
        UpdateTransformPositionOnSlice(rewardIcon?.Transform, (Visual?.sliceIconsOffset ?? 0) + offsetIcon);
        UpdateTransformPositionOnSlice(label?.Transform, Visual?.sliceTextsOffset ?? 0);
    }

    public void InitContent()
    {
        label?.Content = Label;
        if (Candidate?.reward is not { } reward)
        {
            Color = Color.White;
            image?.Color = Color.White;
            rewardIcon?.Sprite = null;
            rewardIcon?.Owner.SetActive(false);
            return;
        }

        if (rewardIcon != null)
        {
            rewardIcon.Owner.SetActive(true);
            (rewardIcon.Sprite, rewardIcon.Color) = (reward.image, reward.color);
            if (reward.contents is [{ amount: 1 }])
            {
                // A single item carries no number: its icon alone, larger.
                UpdateTransformPositionOnSlice(rewardIcon.Transform, (Visual?.sliceIconsOffset ?? 0) + offsetIcon);
                if (rewardIcon.Transform is RectTransform rect)
                    rect.SizeDelta = new(150, 150);
            }
        }
    }

    /// <summary>The highlight shows exactly while the slice is under the cursor.</summary>
    public void SwitchOverlayState(bool on)
    {
        OnFocus = on;
        imageOverlay?.Owner.SetActive(on);
    }

    public void ResetOverlay()
    {
        StopPulse();
        SwitchOverlayState(false);
        imageOverlay?.Alpha = opacityOverlay;
    }

    /// <summary>Places a piece of the slice on its median, at a distance from the slice, upright along the median.</summary>
    public void UpdateTransformPositionOnSlice(Transform? piece, float offset)
    {
        if (piece == null)
            return;
        var root = Transform.Parent;
        var local = Transform.LocalPosition + new Vector3(Along(MedianAngle), 0) * offset;
        piece.Position = root?.TransformPoint(local) ?? local;
        var turn = Quaternion.Euler(new(0, 0, MedianAngle - 90));
        piece.Rotation = root != null ? root.Rotation * turn : turn;
    }

    /// <summary>The highlight's alpha beats with the game's time until the wheel is shown again.</summary>
    public void StartFadeInOut()
    {
        StopPulse();
        _pulse = StartRoutine(Pulse());
    }

    private static Vector2 Along(float degrees)
    {
        var (sin, cos) = MathF.SinCos(degrees * MathF.PI / 180);
        return new(cos, sin);
    }

    private void StopPulse()
    {
        _pulse?.Stop();
        _pulse = null;
    }

    private IEnumerator<Wait> Pulse()
    {
        while (true)
        {
            imageOverlay?.Alpha = MathF.Abs(MathF.Sin(2 * Time.Now)) * 0.4f;
            yield return Wait.Frame;
        }
    }
}

/// <summary>
/// Lays the wheel's slices out from the candidates each time it is shown, and spins its cursor on a timer that ticks at
/// every step, so that it stops on the median of a slice of the drawn reward. A reward that no slice shows is granted
/// without a spin.
/// </summary>
public sealed class WheelOfFortuneVisual : RVModuleListener
{
    private const string SpinHash = "Spin";
    private const string IdleHash = "Idle";

    public required WheelOfFortuneSequenceData sequence;
    public WheelOfFortuneVisualData? visual;
    public bool isSizeCommon = true;
    public float[] perSlicePercentage = [];
    public int[] perSliceSizeInDegree = [];

    /// <summary>Copied under <see cref="sliceRoot"/> for each slice that the wheel lacks.</summary>
    public WheelOfFortuneSlice? sliceTemplate;
    public Transform? canvasGroupBackground;
    public Transform? sliceRoot;
    public Transform? cursorRoot;
    public Animator? lampsAnimator;
    public ParticleSystem? particlesReward;

    [NotCopied] private readonly List<WheelOfFortuneSlice> slices = [];
    [NotCopied] private Timer? timer;
    private float startingAngle;
    private float completeRotation;
    private int _shown;

    /// <summary>Raised when a slice comes under the cursor.</summary>
    public event Action<WheelOfFortuneSlice>? Focused;

    /// <summary>The slices of the candidates now shown, in order; the wheel keeps more for a later showing.</summary>
    public List<WheelOfFortuneSlice> Slices => slices.GetRange(0, Math.Min(_shown, slices.Count));

    public Transform? Cursor => cursorRoot;

    /// <summary>The cursor's rotation about z, in degrees.</summary>
    public float CursorRotation { get; private set; }

    public bool IsSpinning => timer is { IsRunning: true };

    public override void OnStateChange(RVModuleState state)
    {
        if (state == RVModuleState.Idle)
            Refresh();
        else if (state == RVModuleState.Playing)
            Play(module.PickedRewards.FirstOrDefault());
    }

    public void Refresh()
    {
        RefreshSlices();
        RefreshVisual();
    }

    public void RefreshSlices()
    {
        var picker = module.RewardPicker;
        picker.SetupCandidates(null);
        var candidates = picker.Candidates;
        var n = candidates.Count;
        _shown = n;
        if (n == 0)
        {
            slices.ForEach(slice => slice.Owner.SetActive(false));
            return;
        }

        var pieAmount = 1f / n;
        var step = (int)(pieAmount * 360);
        var parent = sliceRoot ?? Transform;
        while (slices.Count < n)
        {
            var slice = sliceTemplate != null
                ? Template.Instantiate(sliceTemplate, parent)
                : Template.Instantiate(new SceneObject("Slice", new WheelOfFortuneSlice()), parent).Require<WheelOfFortuneSlice>();
            slice.Owner.Name = (sliceTemplate?.Owner.Name ?? "Slice") + (slices.Count + 1);
            slices.Add(slice);
        }

        var start = 0;
        for (var i = 0; i < slices.Count; i++)
        {
            var slice = slices[i];
            slice.Owner.SetActive(i < n);
            if (i >= n)
                continue;
            var (share, size) = isSizeCommon || i >= perSlicePercentage.Length || i >= perSliceSizeInDegree.Length
                ? (pieAmount, step)
                : (perSlicePercentage[i], perSliceSizeInDegree[i]);
            slice.Init(candidates[i], share, start, visual, i);
            start += size;
        }
    }

    public void RefreshVisual()
    {
        if (canvasGroupBackground != null && visual != null)
        {
            var width = (canvasGroupBackground as RectTransform)?.Size.X ?? 0;
            if (width > 0)
                canvasGroupBackground.LocalScale = new(visual.sizeInPixel / width, visual.sizeInPixel / width, 1);
        }

        lampsAnimator?.Speed = 1;
    }

    /// <summary>Spins to a slice of the reward, chosen at random among them.</summary>
    public void Play(Reward? reward)
    {
        var matching = Slices.Where(slice => slice.Candidate?.reward == reward && reward != null).ToList();
        if (matching.Count == 0 || timer == null)
        {
            // Forced by an override onto no slice: there is nothing to stop on, so the prize is granted as it is.
            module.Complete();
            return;
        }

        var chosen = matching[Chance.Range(0, matching.Count)];
        foreach (var slice in Slices)
            slice.ResetOverlay();
        // From where the cursor points, read within one turn: the angle of an earlier spin runs to several turns, and starting
        // from it would turn this spin backwards.
        startingAngle = 360 - (CursorRotation % 360 + 360) % 360;
        completeRotation = 360 - chosen.MedianAngle + sequence.rotation * 360;
        timer.Ticked -= OnTick;
        timer.Stopped -= OnStop;
        timer.Ticked += OnTick;
        timer.Stopped += OnStop;
        timer.Start(sequence.duration);
        lampsAnimator?.SetTrigger(SpinHash);
        HapticHelper.HeavyImpact();
    }

    protected override void OnFirstFrame()
    {
        timer = new Timer(tickRate: 0);
        base.OnFirstFrame();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        timer?.Dispose();
        slices.Clear();
    }

    private void OnTick(Timer ticking)
    {
        var share = ticking.PastNormalized;
        var angle = startingAngle + (completeRotation - startingAngle) * sequence.curve(share);
        CursorRotation = -angle;
        cursorRoot?.LocalEulerAngles = new(0, 0, CursorRotation);
        lampsAnimator?.Speed = (1 - share) * 2;
        var under = ((-angle % 360) + 360) % 360;
        foreach (var slice in Slices)
        {
            var focus = slice.MinAngle < under && under < slice.MaxAngle;
            if (focus && !slice.OnFocus)
            {
                HapticHelper.LightImpact();
                Focused?.Invoke(slice);
            }

            slice.SwitchOverlayState(focus);
        }
    }

    private void OnStop(Timer stopped)
    {
        stopped.Unbind();
        lampsAnimator?.SetTrigger(IdleHash);
        lampsAnimator?.Speed = 1;
        foreach (var slice in Slices)
            slice.StartFadeInOut();
        if (particlesReward != null)
        {
            particlesReward.Clear();
            particlesReward.Play();
        }

        HapticHelper.Success();
        module.Complete();
    }
}

/// <summary>A template button that opens its wheel.</summary>
public sealed class WOFButton : Component
{
    public required RVModule module;

    public void DisplayWOF() => RVWrapper.Instance?.Show(module, nameof(WOFButton));
}
