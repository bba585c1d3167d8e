using System.Numerics;
using Brisklane.Framework;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;

namespace Brisklane.Ui;

/// <summary>
/// The race as a strip: each racer's marker stands between the start and the end reference in proportion to its share of
/// the race, read from global values at every frame of play.
/// </summary>
public sealed class UIRaceProgressionManager : BkBehaviour
{
    public bool isFirstEnabled = true;
    public required GlobalInt totalOpponentRacerCount;
    public required UIRaceProgression _progressionPlayer;
    public List<UIRaceProgression> _progressionChallengers = [];
    public required GlobalFloat _progressionPourcentPlayer;
    public required GlobalListFloat _progressionPourcentChallengers;
    public required Transform refPos0;
    public required Transform refPos1;

    [NotCopied]
    public Vector3 pos0;

    /// <summary>From the start reference to the end, along x.</summary>
    [NotCopied]
    public Vector3 distance;

    private int Shown => Math.Min(totalOpponentRacerCount.value, _progressionChallengers.Count);

    public void Init()
    {
        distance = Vector3.Right * (refPos1.LocalPosition.X - refPos0.LocalPosition.X);
        pos0 = refPos0.LocalPosition;
        InitRacer();
    }

    public void OnGameManagerStarted() => InitRacer();

    /// <summary>The per-frame update's response.</summary>
    public void OnUpdate(bool gameHasStarted)
    {
        if (gameHasStarted)
            SetUIPosition();
    }

    protected override void OnEnable() => InitOnce();

    protected override void OnDisable() => InitOnce();

    private void InitOnce()
    {
        if (!isFirstEnabled)
            return;
        Init();
        isFirstEnabled = false;
    }

    /// <summary>Everyone back to the start; the opponents beyond the count are hidden.</summary>
    private void InitRacer()
    {
        _progressionPourcentChallengers.value = [.. Enumerable.Repeat(0f, Math.Max(0, totalOpponentRacerCount.value))];
        _progressionPourcentPlayer.value = 0;
        foreach (var marker in _progressionChallengers)
            marker.SetActive(false);
        // Each marker starts at the start reference; the strip itself stays where it was laid out.
        for (var i = 0; i < Shown; i++)
        {
            _progressionChallengers[i].SetActive(true);
            _progressionChallengers[i].localPosition = refPos0.LocalPosition;
        }
    }

    private void SetUIPosition()
    {
        var fractions = _progressionPourcentChallengers.value;
        for (var i = 0; i < Shown && i < fractions.Count; i++)
        {
            fractions[i] = Math.Min(fractions[i], 1);
            _progressionChallengers[i].localPosition = pos0 + distance * fractions[i];
        }
        _progressionPourcentPlayer.value = Math.Min(_progressionPourcentPlayer.value, 1);
        _progressionPlayer.localPosition = pos0 + distance * _progressionPourcentPlayer.value;
    }
}
