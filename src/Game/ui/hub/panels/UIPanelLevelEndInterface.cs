using Brisklane.Framework;
using Strideform.Engine.Hosting;
using Strideform.Engine.Scenes;
using Strideform.Engine.Tweens;

namespace Brisklane.Ui;

/// <summary>A panel that enters when a level ends. It outlives its level, so <see cref="Setup"/> must run before the next.</summary>
public class UIPanelLevelEndInterface : UIPanelInterface
{
    public required UIBandeauSuccessGameOver uiBandeau;

    /// <summary>What pops in.</summary>
    public required SceneObject panelParent;
    public UIButtonNextLevel? buttonNextLevel;

    public void OnLevelCompleted(int level, bool success, int score)
    {
        if (success)
            OnSuccess();
        else
            OnGameOver();
    }

    public virtual void Setup()
    {
        if (!App.IsPlaying)
            return;
        buttonNextLevel?.Hide();
        container.Hide();
    }

    public virtual void OnSuccess() { }

    public virtual void OnGameOver() { }

    public virtual void DoAnimPanel()
    {
        container.Show();
        panelParent.Transform.SetAndDoScale(0, 1, 1).Eased(Ease.OutElastic);
        uiBandeau.SlideIn();
        buttonNextLevel?.Show();
    }

    protected override void OnFirstFrame() => container.Hide();
}
