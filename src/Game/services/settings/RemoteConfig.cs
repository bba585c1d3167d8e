using Strideform.Engine.Assets;
using Strideform.Engine.Scenes;

namespace Brisklane.Services;

/// <summary>Holds the remote-configuration data on the hub's object; the service itself reads the values.</summary>
public sealed class RemoteConfig : Component
{
    public ConfigAsset? remoteConfigDataStore;
}
