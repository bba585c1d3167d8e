using Strideform.Engine.Canvas;
using Strideform.Engine.Graphics;
using Strideform.Engine.Hosting;
using Strideform.Engine.Maths;
using TamboroPackages.Tech;

namespace Brisklane.Meta;

/// <summary>The start of an end-of-level view for a game to fill in: it shows one offer, with its picture.</summary>
public abstract class OutcomeView<T> : View<T> where T : OutcomeView<T>
{
    private const string Unwritten = "Write your code here";

    public ButtonHub? buttonHub;
    public Image? icon;

    public override void Show()
    {
        base.Show();
        if (buttonHub == null)
            return;
        var (group, sprite) = ChooseOffer();
        buttonHub.Hide();
        buttonHub.Show(group);
        icon?.Sprite = sprite;
        icon?.Color = sprite == null ? Color.Clear : Color.White;
    }

    public void OnContinueButton() => Log.Info(Unwritten);

    public void OnRewardedVideoCompleted(bool completed) => Log.Info(Unwritten);

    protected abstract (string Group, Sprite? Sprite) ChooseOffer();
}
