using System.Numerics;
using Brisklane.Framework;
using Strideform.Engine.Canvas;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;
using Strideform.Engine.Tweens;

namespace Brisklane.Ui;

/// <summary>A pooled text that rises from a point, fades, and returns to its pool.</summary>
public class ITextScoreInGame : PooledBehaviour
{
    public required Text text;

    /// <summary>On the HUD it is brief; in the world it grows in and lingers.</summary>
    public bool isUI = true;
    public Color colorScore = Color.White;
    public Color colorPerfectText = Color.White;

    public ITextScoreInGame INIT(string s, Vector3 position)
    {
        (text.Content, text.Alpha) = (s, 0.7f);
        var jitter = (BkRandom.GetRandom100("TextScoreInGameUI") - 50) * 0.003f;
        Transform.Position = position + new Vector3(jitter, -1.2f, 0);
        Transform.SetScale(1);
        if (!isUI)
            Transform.SetAndDoScale(0, 0.5f, 0.15f);
        Transform.TweenPosition(Axis.Y, isUI ? 1 : 1.1f, isUI ? 0.4f : 0.3f).Relative();
        text.TweenAlpha(0, 0.15f).Delayed(isUI ? 0.25f : 1.35f).OnComplete(ReturnToPool);
        return this;
    }

    public void SetColorScore() => text.Color = colorScore;

    public void SetColorPerfectText() => text.Color = colorPerfectText;

    protected override void OnDisable()
    {
        Transform.KillTweens();
        text.KillTweens();
        text.Alpha = 1;
    }
}
