using Strideform.Engine.Assets;

namespace Brisklane.Services;

/// <summary>
/// The keys that the publisher's analytics kit wants, copied from <see cref="BkRelaySettings"/> when a build is prepared.
/// </summary>
public sealed class MinnowkitSettings : ConfigAsset
{
    public string StatsIosGameKey = "";
    public string StatsIosSecretKey = "";
    public string StatsAndroidGameKey = "";
    public string StatsAndroidSecretKey = "";
    public string attributionKey_iOS = "";
    public string attributionKey_Android = "";
}
