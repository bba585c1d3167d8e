/*
 * Raises or lowers the requested resolution by the measured frame rate. Begin decides once whether
 * to work at all, records the full size and makes the first call to OnGameManagerStarted; later
 * calls reload the settings and the allowance of changes. ONUpdate counts frames, which Measure
 * turns into rates every half second, while a timer runs Evaluate every two seconds to pick a new
 * size. RESIZED links the steps: it decides whether a start uses the starting ratio, and how deep
 * a cut is.
 */
using Brisklane.Services;
using Strideform.Engine.Canvas;
using Strideform.Engine.Hosting;
using Strideform.Engine.Scenes;
using Strideform.Engine.Timing;
using Strideform.Engine.Tweens;

namespace Brisklane.Framework;

/// <summary>
/// Trades pixels for frames on an old device, and does nothing on any other. It must hear the game manager's started
/// event and the update pump. A setting without a global value keeps its default.
/// </summary>
public sealed class DynamicResolution : Component
{
    private const float fpsMeasurePeriod = 0.5f;
    private const float SecondsBetweenEvaluations = 2;
    private const float LeastShare = 0.49f;
    private const int Unlimited = -1;

    public GlobalBool? isOldDevice;

    /// <summary>Set once the resolution has been changed, or evaluated.</summary>
    public required GlobalBool RESIZED;

    /// <summary>A debug overlay, which only the editor keeps.</summary>
    public UiCanvas? canvas;

    public Text? text;
    public GlobalBool? _DisableResolutionChangesAndEvaluation;
    public GlobalFloat? _StartingRatioOverride;
    public GlobalBool? _StaticResolution;
    public GlobalBool? _BasedOnSceneAvg;

    /// <summary>How many changes each game start allows; −1 for any number.</summary>
    public GlobalInt? _InvokeRecursively;

    /// <summary>Keeps a new resolution back until the next game start.</summary>
    public GlobalBool? _OnlyOnSceneChange;

    public GlobalInt? _InferiorFpsLimit;
    public GlobalInt? _SuperiorFpsLimit;

    private Tuning _tuning;
    private bool _isAtWork;
    private int _changesLeft;
    private Tween? _nextEvaluation;
    private (int Width, int Height) _full;
    /// <summary>
    /// The size wanted, which runs ahead of the screen while changes wait for a game start.
    /// </summary>
    private (int Width, int Height) _current;

    private int _periodFrames;
    private int _sceneFrames;
    private float _periodEnd;
    private int _fps;
    private int _averageFps;
    private bool _hasDropped;

    private static int lastSceneAvgFps { get => App.Get<Statics>().LastSceneFps; set => App.Get<Statics>().LastSceneFps = value; }

    public void OnGameManagerStarted()
    {
        // A game start heard before Begin has finished is dropped here; Begin makes up for it with
        // its own call.
        if (!_isAtWork)
            return;
        _tuning = new(
            _StaticResolution?.value ?? false, _BasedOnSceneAvg?.value ?? true, _OnlyOnSceneChange?.value ?? true,
            _InferiorFpsLimit?.value ?? 29, _SuperiorFpsLimit?.value ?? 49);
        _changesLeft = _InvokeRecursively?.value ?? 1;
        _periodEnd = Time.RealNow + fpsMeasurePeriod;

        if (!RESIZED.value && _StartingRatioOverride is { value: not 1 } ratio)
        {
            Resize(Scaled(_current, ratio.value));
        }
        else if (RESIZED.value && _tuning.OnlyOnSceneChange)
        {
            // Applies the size that Change held back. The old average is cleared, or the new size
            // would be judged by it.
            Resize(_current);
            lastSceneAvgFps = 0;
        }
        if (!_tuning.IsStatic)
            ScheduleEvaluation();
    }

    public void ONUpdate(bool gameHasStarted)
    {
        if (!_isAtWork || !gameHasStarted)
            return;
        _periodFrames++;
        _sceneFrames++;
        if (Time.RealNow > _periodEnd)
            Measure();
    }

    protected override void OnFirstFrame() => StartRoutine(Begin());

    private static (int Width, int Height) Scaled((int Width, int Height) size, float factor) =>
        ((int)(size.Width * factor), (int)(size.Height * factor));

    private IEnumerator<Wait> Begin()
    {
        // A minimised window has no size to scale from.
        yield return Wait.Until(() => ABTestHandlerInterface.isInit && Screen.Width > 0 && Screen.Height > 0);
        if (isOldDevice is not { value: true })
        {
            canvas?.Owner.Destroy();
            yield break;
        }

        if (!App.IsEditor)
        {
            canvas?.Destroy();
            text?.Destroy();
        }
        // Must be clear before the call below, or the starting ratio would be skipped.
        RESIZED.value = false;
        _current = _full = (Screen.Width, Screen.Height);
        _isAtWork = _DisableResolutionChangesAndEvaluation is not { value: true };
        Owner.SetActive(_isAtWork);
        OnGameManagerStarted();
    }

    private void Measure()
    {
        var previous = _fps;
        // 15 frames in a half-second period give 30.
        _fps = (int)(_periodFrames / fpsMeasurePeriod);
        _hasDropped |= _fps < previous;
        _periodFrames = 0;
        _periodEnd += fpsMeasurePeriod;
        if (!_tuning.UsesSceneAverage)
            return;

        // Until the rate has fallen once and two seconds of the scene have passed, the frame count
        // is rewritten as if the whole scene had run at the latest rate. After that, real frames
        // add up: 300 at 10 s and 10 more in the next half second give 310 / 10.5, cut to 29.
        if (_hasDropped && Time.SinceSceneLoad > SecondsBetweenEvaluations)
            lastSceneAvgFps = _averageFps = (int)(_sceneFrames / Time.SinceSceneLoad);
        else
            (_averageFps, _sceneFrames) = (_fps, (int)(Time.SinceSceneLoad * _fps));
    }

    private void ScheduleEvaluation()
    {
        // Each game start schedules too, so a pending evaluation is dropped to keep a single
        // chain.
        _nextEvaluation?.Kill();
        if (_changesLeft is Unlimited or > 0)
            _nextEvaluation = this.After(SecondsBetweenEvaluations, Evaluate);
    }

    private void Evaluate()
    {
        var rate = !_tuning.UsesSceneAverage ? _fps : lastSceneAvgFps > 0 ? lastSceneAvgFps : _averageFps;
        var least = Scaled(_full, LeastShare);
        // A rate of 0 means nothing is measured yet. From a full height of 1000 the first cut
        // gives 820, the next 754, and cutting stops at 490.
        if (rate > 0 && rate < _tuning.LowFps && _current.Height > least.Height)
            Change(RESIZED.value ? 0.92f : 0.82f, least);
        else if (RESIZED.value && rate >= _tuning.HighFps && _current.Height < _full.Height)
            Change(1.1f, least);
        // Set even when the size stayed, since growth is only considered once this is true.
        RESIZED.value = true;
        ScheduleEvaluation();
    }

    private void Change(float factor, (int Width, int Height) least)
    {
        var (width, height) = Scaled(_current, factor);
        _current = (Math.Clamp(width, least.Width, _full.Width), Math.Clamp(height, least.Height, _full.Height));
        if (!_tuning.OnlyOnSceneChange)
            Resize(_current);
        // Unlimited is negative, so it is never counted down; at 0 no further evaluation is
        // scheduled.
        if (_changesLeft > 0)
            _changesLeft--;
    }

    private void Resize((int Width, int Height) size)
    {
        Screen.RequestedResolution = size;
        RESIZED.value = true;
    }

    private readonly record struct Tuning(bool IsStatic, bool UsesSceneAverage, bool OnlyOnSceneChange, int LowFps, int HighFps);

    private sealed class Statics
    {
        public int LastSceneFps;
    }
}
