using Strideform.Engine.Canvas;
using Strideform.Engine.Scenes;

namespace Brisklane.Meta;

/// <summary>Shows the picture of one event type: gold, speed or the lent skin.</summary>
public sealed class TemporaryEventItemSelector : Component
{
    public SceneObject? GoldDock;
    public SceneObject? SpeedDock;
    public SceneObject? SkinDock;
    public Image? SkinIcon;

    public void Setup(TemporaryEventType type)
    {
        GoldDock?.SetActive(type == TemporaryEventType.GOLD_BONUS);
        SpeedDock?.SetActive(type == TemporaryEventType.SPEED_BONUS);
        SkinDock?.SetActive(type == TemporaryEventType.FREE_SKIN);
        SkinIcon?.Owner.SetActive(false);
    }

    /// <summary>The shop may pick its skin after the event was announced; the icon shows as soon as it has.</summary>
    protected override void OnFrame()
    {
        if (SkinIcon != null && SkinDock is { IsActiveInHierarchy: true } && !SkinIcon.Owner.IsActive && Shop.Instance?.freeSkin is { } skin)
        {
            SkinIcon.Sprite = skin.icon;
            SkinIcon.Owner.SetActive(true);
        }
    }
}
