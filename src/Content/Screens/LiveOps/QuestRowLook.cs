using System.Globalization;
using Brisklane.Meta;
using Strideform.Content.Screens.Kit;
using Strideform.Engine.Canvas;
using Strideform.Engine.Graphics;
using Strideform.Engine.Scenes;

namespace Strideform.Content.Screens;

/// <summary>
/// Dresses a quest's row: the icon of its kind, its progress as a count, a tint once it is done, and buttons named after
/// the row's place so that each can be told apart.
/// </summary>
public sealed class QuestRowLook : Component
{
    public required QuestUIElement element;
    public required Text progress;
    public required SceneObject claim;
    public required SceneObject skip;
    public Shape? face;
    public Image? icon;

    protected override void OnLateFrame()
    {
        if (element.Quest is not { Data: { } data } quest)
            return;
        var place = (element.Index + 1).ToString(CultureInfo.InvariantCulture);
        (claim.Name, skip.Name) = ("QuestClaim" + place, "QuestSkip" + place);
        var done = Math.Min(quest.Progress, data.ObjectiveParameter);
        progress.Content = string.Create(CultureInfo.InvariantCulture, $"{done:0.#} / {data.ObjectiveParameter:0.#}");
        face?.Color = quest.IsCompleted ? Theme.Worn : Theme.Plain;
        icon?.Sprite = Sprite.Named(data.Type switch
        {
            QuestType.WinXTime or QuestType.StayFirstXTime => "flag",
            QuestType.GrabXCoins => "coin",
            QuestType.PlayXMinutes => "time",
            QuestType.EndXTime => "retry",
            _ => "quest",
        });
    }
}
