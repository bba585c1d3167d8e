/*
 * Reports whether the machine has a network and raises an event when that changes. The system's
 * notice only stores a flag, possibly on another thread; Step later compares the state with the
 * one last announced and invokes Changed, so listeners run in the frame loop. The network switch
 * in StandIns overrides the flag at each read.
 */
using System.Net.NetworkInformation;
using Strideform.Engine.Hosting;
using Strideform.Engine.Scenes;

namespace Strideform.Engine.Services;

public interface IReachability
{
    bool IsReachable { get; }

    /// <summary>Raised on the main thread with the new state.</summary>
    ResponseEvent<bool> Changed { get; }
}

/// <summary>The system's own answer: whether a network is up. Nothing is sent to find out.</summary>
public sealed class SystemReachability : IReachability, IFrameSystem, IDisposable
{
    private readonly bool _isWatching;
    private volatile bool _systemHasNetwork;
    private bool _announced;

    public SystemReachability()
    {
        try
        {
            _systemHasNetwork = NetworkInterface.GetIsNetworkAvailable();
            NetworkChange.NetworkAvailabilityChanged += OnSystemChange;
            _isWatching = true;
        }
        catch (Exception exception) when (exception is NetworkInformationException or PlatformNotSupportedException)
        {
            Log.Info($"The system does not report changes of its network: {exception.Message}");
        }
        _announced = IsReachable;
    }

    public bool IsReachable => StandIns.Get(StandIns.Network) switch
    {
        "on" => true,
        "off" => false,
        _ => _systemHasNetwork,
    };

    public ResponseEvent<bool> Changed { get; } = [];

    public FramePhase Phase => FramePhase.Services;

    public void Step()
    {
        if (_announced == IsReachable)
            return;
        // Flipped rather than read again: the flag may change between two reads, and the value
        // sent must be the one that differed. Off and on again between two steps raises nothing.
        _announced = !_announced;
        Changed.Invoke(_announced);
    }

    public void Dispose()
    {
        if (_isWatching)
            NetworkChange.NetworkAvailabilityChanged -= OnSystemChange;
    }

    private void OnSystemChange(object? sender, NetworkAvailabilityEventArgs change) => _systemHasNetwork = change.IsAvailable;
}
