using Brisklane.Framework;
using Strideform.Engine.Scenes;

namespace Brisklane.Meta;

/// <summary>Shows a random skin of its list in the claim popup.</summary>
public sealed class DemoButton : Component
{
    public required ItemClaimer itemClaimer;
    public List<Skin> skins = [];

    public void LaunchItemClaimer()
    {
        if (skins.GetRandomValue() is { } skin)
            itemClaimer.ShowItem(skin);
    }
}
