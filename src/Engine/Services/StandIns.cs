using Strideform.Engine.Hosting;

namespace Strideform.Engine.Services;

/// <summary>Switches that make the stand-ins play out other conditions. They start as the host's <c>--set</c> values.</summary>
public static class StandIns
{
    /// <summary>"on" or "off" overrides what the system says of its network.</summary>
    public const string Network = "network";

    /// <summary>One of <see cref="AdSupply"/>, in any letter case.</summary>
    public const string Ads = "ads";

    public static IReadOnlyList<string> Names { get; } = [Network, Ads];

    /// <summary>Empty when the switch is not set.</summary>
    public static string Get(string name) => App.Get<Values>().GetValueOrDefault(name, "");

    public static void Set(string name, string value) => App.Get<Values>()[name] = value;

    private sealed class Values() : Dictionary<string, string>(App.Options.Switches);
}
