using Strideform.Engine.Scenes;

namespace Brisklane.Framework;

/// <summary>Keeps its whole hierarchy across scene loads.</summary>
public sealed class DontDestroyMeOnLoad : Component
{
    protected override void OnCreate() => Owner.KeepAcrossLoads();
}
