/*
 * Starts a routine on the component's first frame that starts the location service, polls it once
 * a second while it initializes, and then reports a timeout, a failure or the last position, a
 * line at a time, on an optional text field.
 */
using Strideform.Engine.Canvas;
using Strideform.Engine.Hosting;
using Strideform.Engine.Scenes;
using Strideform.Engine.Services;
using Strideform.Engine.Timing;

namespace Brisklane.Devkit;

/// <summary>Asks the device's location service where it is, and writes what it answers on its console.</summary>
public sealed class TestLocationService : Component
{
    /// <summary>
    /// Twenty waits of one second each allow about 20 seconds for the service to initialize.
    /// </summary>
    private const int Waits = 20;

    public Text? console;

    protected override void OnFirstFrame() => StartRoutine(Locate());

    private IEnumerator<Wait> Locate()
    {
        Log.Info("location service start");
        Append("Starting location service");
        var location = Platform.Location;
        location.Start();
        var left = Waits;
        while (location.Status == LocationStatus.Initializing && left > 0)
        {
            Append("still initializing location");
            yield return Wait.Seconds(1);
            left--;
        }
        if (left == 0)
        {
            Append("Location Timed out");
            yield break;
        }
        if (location.Status == LocationStatus.Failed)
        {
            Append("Unable to determine device location");
            yield break;
        }
        var fix = location.Last;
        // The invariant culture keeps a point as the decimal mark, whatever the device's language.
        Append(FormattableString.Invariant(
            $"Location: {fix.Latitude} {fix.Longitude} {fix.Altitude} {fix.HorizontalAccuracy} {fix.Timestamp}"));
        location.Stop();
    }

    /// <summary>
    /// Without a console nothing is evaluated or written; the line break goes only between lines,
    /// never before the first.
    /// </summary>
    private void Append(string line) => console?.Content += (console.Content.Length > 0 ? "\n" : "") + line;
}
