using Brisklane.Framework;
using Strideform.Engine.Assets;

namespace Brisklane.Ui;

/// <summary>The base of the HUD's panels, each of which drives a container.</summary>
public class UIPanelInterface : BkBehaviour
{
    public required UIPanelContainer container;

    public static GlobalBool? IS_LEVEL_BONUS => AssetStore.Load<GlobalBool>(nameof(IS_LEVEL_BONUS));
}
