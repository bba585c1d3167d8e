namespace Strideform.Engine.Services;

public enum LocationStatus { Stopped, Initializing, Running, Failed }

/// <summary>Where the device is, as a location service reports it.</summary>
public readonly record struct LocationFix(double Latitude, double Longitude, double Altitude, double HorizontalAccuracy, double Timestamp);

public interface ILocation
{
    LocationStatus Status { get; }

    LocationFix Last { get; }

    void Start();

    void Stop();
}

/// <summary>The desktop knows no position: a start fails at once.</summary>
public sealed class NoLocation : ILocation
{
    public LocationStatus Status { get; private set; }

    public LocationFix Last => default;

    public void Start() => Status = LocationStatus.Failed;

    public void Stop() => Status = LocationStatus.Stopped;
}
