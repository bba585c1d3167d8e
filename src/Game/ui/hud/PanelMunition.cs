using Brisklane.Framework;
using Strideform.Engine.Assets;
using Strideform.Engine.Canvas;
using Strideform.Engine.Hosting;
using Strideform.Engine.Scenes;

namespace Brisklane.Ui;

/// <summary>A strip of icons for games with a limited number of shots; each use removes the first.</summary>
public sealed class PanelMunition : Component
{
    private const float FadeSeconds = 0.5f;

    public required PanelMunitionSettings settings;
    public required CanvasGroup canvasGroup;
    public BkGameEvent? panelMunitionEmptyEvent;

    /// <summary>Icons placed by hand; more are made until the pool is full.</summary>
    public List<MunitionItem> listMunitionPooled = [];

    private List<MunitionItem> listMunitionCurrent = [];

    /// <summary>The panel is already cleared, so a second reset does nothing.</summary>
    [NotCopied] public bool resetDone;

    public bool canUseMunition => listMunitionCurrent.Count > 0;

    /// <summary>A count beyond the pool shows the whole pool.</summary>
    public void Init(int count)
    {
        Reset();
        resetDone = false;
        listMunitionCurrent = [.. listMunitionPooled.Take(count).OrderBy(icon => icon.Transform.SiblingIndex)];
        listMunitionCurrent.ForEach(icon => icon.SetShown(true));
    }

    public void DOUseOneMunition()
    {
        if (!canUseMunition)
            return;
        listMunitionCurrent[0].SetShown(false);
        listMunitionCurrent.RemoveAt(0);
        if (!canUseMunition)
            panelMunitionEmptyEvent?.Raise();
    }

    public void Reset()
    {
        if (resetDone)
            return;
        listMunitionPooled.ForEach(icon => icon.SetShown(false));
        listMunitionCurrent = [];
        resetDone = true;
    }

    public void OnGameStarted(bool isStarted)
    {
        if (!isStarted)
            return;
        canvasGroup.Alpha = 0;
        canvasGroup.FadeTo(1, FadeSeconds);
        foreach (var (i, icon) in listMunitionCurrent.Index())
            icon.Transform.SetAndDoScale(0, 1, 0.25f, delay: 0.1f * i);
    }

    public void OnLevelCompleted(int level, bool success, int score) => canvasGroup.FadeTo(0, FadeSeconds);

    public void OnMainSceneWillBeReloaded() => Reset();

    public void OnGridStepCompleted(bool isPerfect) => Log.Info("TODO");

    public void OnGameManagerStarted() { }

    protected override void OnCreate()
    {
        if (!settings.usePanelMunition)
        {
            Owner.Destroy();
            return;
        }
        while (listMunitionPooled.Count < settings.poolCount && settings.itemTemplate != null)
            listMunitionPooled.Add(Template.Instantiate(settings.itemTemplate, Transform));
        Reset();
        canvasGroup.Alpha = 0;
    }
}

public sealed class PanelMunitionSettings : ConfigAsset
{
    public bool usePanelMunition;
    public MunitionItem? itemTemplate;
    public int poolCount = 20;

    // Settings for the editor; nothing reads them.
    public bool isFillImage;
    public int newMunitionWhenStepCompleted;
}
