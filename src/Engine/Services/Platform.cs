using Strideform.Engine.Hosting;

namespace Strideform.Engine.Services;

/// <summary>
/// The run's outside services. Each starts as its desktop stand-in, which never reports a success that did not happen;
/// a host or a test may put another in its place before the first use.
/// </summary>
public static class Platform
{
    /// <summary>The desktop counts as a device that is not iOS.</summary>
    public static bool IsIos { get => Current.IsIos; set => Current.IsIos = value; }

    public static IHaptics Haptics { get => Current.Haptics ??= new LoggedHaptics(); set => Current.Haptics = value; }

    public static IReachability Reachability
    {
        get => Current.Reachability ??= App.Get<SystemReachability>();
        set => Current.Reachability = value;
    }

    public static IBrowser Browser { get => Current.Browser ??= new SystemBrowser(); set => Current.Browser = value; }

    public static IAnalytics Analytics { get => Current.Analytics ??= new LoggedAnalytics(); set => Current.Analytics = value; }

    public static IAdvertising Ads { get => Current.Ads ??= App.Get<LocalAdvertising>(); set => Current.Ads = value; }

    public static IRemoteConfiguration RemoteConfiguration
    {
        get => Current.RemoteConfiguration ??= new WebConfiguration();
        set => Current.RemoteConfiguration = value;
    }

    public static IHttp Http { get => Current.Http ??= App.Get<SystemHttp>(); set => Current.Http = value; }

    public static IVideoSource Video { get => Current.Video ??= App.Get<FfmpegSource>(); set => Current.Video = value; }

    public static ILocation Location { get => Current.Location ??= new NoLocation(); set => Current.Location = value; }

    private static Chosen Current => App.Get<Chosen>();

    private sealed class Chosen
    {
        public bool IsIos;
        public IHaptics? Haptics;
        public IReachability? Reachability;
        public IBrowser? Browser;
        public IAnalytics? Analytics;
        public IAdvertising? Ads;
        public IRemoteConfiguration? RemoteConfiguration;
        public IHttp? Http;
        public IVideoSource? Video;
        public ILocation? Location;
    }
}
