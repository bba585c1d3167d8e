using Brisklane.Internal;
using Strideform.Engine.Animation;
using Strideform.Engine.Canvas;
using Strideform.Engine.Graphics;
using Strideform.Engine.Scenes;
using Strideform.Engine.Timing;
using Timer = TamboroPackages.Tech.Times.Timer;

namespace Brisklane.Meta;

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
