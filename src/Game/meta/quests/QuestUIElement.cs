using System.Globalization;
using Brisklane.Internal.Localization;
using Brisklane.Services;
using Strideform.Engine.Canvas;
using Strideform.Engine.Scenes;

namespace Brisklane.Meta;

/// <summary>One quest's row: its text, its reward, its progress, and either its skip offer or its claim.</summary>
public sealed class QuestUIElement : Component
{
    public Text? Desc;
    public Text? RewardQuantity;
    public RectTransform? ProgressFiller;
    public RectTransform? ProgressParent;
    public SceneObject? DefaultDock;
    public SceneObject? ClaimDock;

    private int _index;

    /// <summary>The place of the row's quest on the list.</summary>
    public int Index => _index;

    /// <summary>The quest shown at the last refresh.</summary>
    public QuestState? Quest { get; private set; }

    public void Refresh(int index, QuestState quest)
    {
        (_index, Quest) = (index, quest);
        if (quest.Data is not { } data)
            return;
        DefaultDock?.SetActive(!quest.IsCompleted);
        ClaimDock?.SetActive(quest.IsCompleted);
        if (ProgressFiller != null && ProgressParent != null)
        {
            var share = data.ObjectiveParameter > 0 ? Math.Min(1, quest.Progress / data.ObjectiveParameter) : 1;
            ProgressFiller.Size = ProgressFiller.Size with { X = share * ProgressParent.Size.X };
        }

        var text = BkLocalizationManager.Translate(data.LongText);
        Desc?.Content = data.ObjectiveParameter == 1 ? text : string.Format(CultureInfo.InvariantCulture, text, data.ObjectiveParameter);
        RewardQuantity?.Content = QuestsManager.Instance?.QuestRealPrice(data).ToString(CultureInfo.InvariantCulture) ?? "";
    }

    public void OnClaimClicked()
    {
        QuestsManager.Instance?.Claim(_index);
        QuestsView.Instance?.Refresh();
    }

    public void OnSkipClicked() { }

    /// <summary>The row's video: watched to the end, the quest is skipped and paid in full.</summary>
    public void OnRVDone(bool success)
    {
        if (!success)
            return;
        BkAnalytics.TrackCustomEvent("RV_Watched", new() { ["source"] = "QuestSkip" });
        QuestsManager.Instance?.Skip(_index);
        QuestsView.Instance?.Refresh();
    }
}
