using Strideform.Engine.Scenes;

namespace Brisklane.Scrapwick;

/// <summary>The place where a fighter's look could change at death. As it is, the dead keep their colours.</summary>
public sealed class DeadMaterialChanger : Component
{
    public void OnDeath() { }
}
