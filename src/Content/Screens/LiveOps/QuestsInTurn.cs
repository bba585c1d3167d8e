using Brisklane.Meta;
using Strideform.Engine.Scenes;

namespace Strideform.Content.Screens;

/// <summary>Opens the quests panel once no other popup is in the way.</summary>
public sealed class QuestsInTurn : Component
{
    public required QuestsView panel;

    public void Open() => PopupQueue.Open(panel.Open);
}
