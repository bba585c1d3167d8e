using System.Globalization;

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

/// <summary>The look of the wheel that the rules decide: the slices' colours, used in turn.</summary>
public sealed class WheelOfFortuneVisualData : ConfigAsset
{
    public Color[] sliceColor = [];

    /// <summary>The highlight's alpha while the wheel waits or spins.</summary>
    public float opacityOverlay = 0.35f;
}

/// <summary>One slice of the wheel, in degrees counter-clockwise from the right.</summary>
public sealed class WheelOfFortuneSlice
{
    public Candidate? Candidate;

    /// <summary>Its colour: the next of the wheel's in turn, or white for a slice without a reward.</summary>
    public Color Color = Color.White;
    public float MinAngle;
    public float MaxAngle;
    public float MedianAngle;
    public bool OnFocus;

    /// <summary>An amount, the pack's name, nothing for a single item, or "NA" for an empty slice.</summary>
    public string Label => Candidate?.reward switch
    {
        null => "NA",
        { contents: [{ amount: 1 }] } => "",
        { contents: [{ amount: var amount }] } => amount.ToString(CultureInfo.InvariantCulture),
        var reward => reward.packName,
    };
}

/// <summary>
/// Lays the wheel's slices out from the candidates each time it is shown, and spins its cursor on every frame of the spin
/// so that it stops on the median of a slice of the drawn reward. A reward that no slice shows is granted without a spin.
/// </summary>
public sealed class WheelOfFortuneVisual : Component
{
    public required WheelOfFortune module;
    public required WheelOfFortuneSequenceData sequence;
    public WheelOfFortuneVisualData? visual;
    public bool isSizeCommon = true;
    public float[] perSlicePercentage = [];
    public int[] perSliceSizeInDegree = [];

    [NotCopied] private readonly List<WheelOfFortuneSlice> slices = [];
    private float startingAngle;
    private float completeRotation;
    private float elapsed = -1;

    /// <summary>Raised when a slice comes under the cursor.</summary>
    public event Action<WheelOfFortuneSlice>? Focused;

    public List<WheelOfFortuneSlice> Slices => slices;

    /// <summary>The cursor's rotation about z, in degrees.</summary>
    public float CursorRotation { get; private set; }

    public bool IsSpinning => elapsed >= 0;

    /// <summary>Set when the cursor has stopped, until the wheel is shown or spun again: the won slice then pulses.</summary>
    public bool IsPulsing { get; private set; }

    /// <summary>The highlight's alpha now: steady before and during the spin, pulsing once the cursor has stopped.</summary>
    public float OverlayAlpha => IsPulsing ? MathF.Abs(MathF.Sin(2 * Time.Now)) * 0.4f : visual?.opacityOverlay ?? 0.35f;

    public void OnStateChange(RVModuleState state)
    {
        if (state == RVModuleState.Idle)
            RefreshSlices();
        else if (state == RVModuleState.Playing)
            Play(module.PickedRewards.FirstOrDefault());
    }

    public void RefreshSlices()
    {
        var picker = module.RewardPicker;
        picker.SetupCandidates(null);
        var candidates = picker.Candidates;
        var n = candidates.Count;
        slices.Clear();
        IsPulsing = false;
        var colors = visual?.sliceColor ?? [];
        if (n == 0)
            return;
        var pieAmount = 1f / n;
        var step = (int)(pieAmount * 360);
        var start = 0;
        for (var i = 0; i < n; i++)
        {
            var (share, size) = isSizeCommon || i >= perSlicePercentage.Length || i >= perSliceSizeInDegree.Length
                ? (pieAmount, step)
                : (perSlicePercentage[i], perSliceSizeInDegree[i]);
            slices.Add(new()
            {
                Candidate = candidates[i],
                Color = candidates[i].reward == null || colors.Length == 0 ? Color.White : colors[i % colors.Length],
                MinAngle = start,
                MaxAngle = start + share * 360,
                MedianAngle = share * 360 * 0.5f + start,
            });
            start += size;
        }
    }

    /// <summary>Spins to a slice of the reward, chosen at random among them.</summary>
    public void Play(Reward? reward)
    {
        var matching = slices.Where(slice => slice.Candidate?.reward == reward && reward != null).ToList();
        if (matching.Count == 0)
        {
            // Forced by an override onto no slice: there is nothing to stop on, so the prize is granted as it is.
            module.Complete();
            return;
        }

        var chosen = matching[Chance.Range(0, matching.Count)];
        IsPulsing = false;
        startingAngle = 360 - CursorRotation;
        completeRotation = 360 - chosen.MedianAngle + sequence.rotation * 360;
        elapsed = 0;
        HapticHelper.HeavyImpact();
    }

    protected override void OnFirstFrame()
    {
        module.StateChanged += OnStateChange;
        OnStateChange(module.State);
    }

    protected override void OnFrame()
    {
        if (elapsed < 0)
            return;
        elapsed = Math.Min(elapsed + Time.Delta, sequence.duration);
        var share = sequence.duration > 0 ? elapsed / sequence.duration : 1;
        var angle = startingAngle + (completeRotation - startingAngle) * sequence.curve(share);
        CursorRotation = -angle;
        var under = ((-angle % 360) + 360) % 360;
        foreach (var slice in slices)
        {
            var focus = slice.MinAngle < under && under < slice.MaxAngle;
            if (focus && !slice.OnFocus)
            {
                HapticHelper.LightImpact();
                Focused?.Invoke(slice);
            }

            slice.OnFocus = focus;
        }

        if (elapsed < sequence.duration)
            return;
        elapsed = -1;
        IsPulsing = true;
        HapticHelper.Success();
        module.Complete();
    }

    protected override void OnDestroy() => module.StateChanged -= OnStateChange;
}
