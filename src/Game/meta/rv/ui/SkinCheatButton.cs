using Strideform.Engine.Scenes;

namespace Brisklane.Meta;

/// <summary>Developer buttons that give or take back every skin.</summary>
public sealed class SkinCheatButton : Component
{
    public void OnUnlockAllSkinsClicked() => SkinManager.Instance?.CollectAllSkins();

    public void OnLockAllSkinsClicked() => Shop.Instance?.UnBuyEverySkins(true);
}
