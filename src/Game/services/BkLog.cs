/*
 * Stamps service messages with the time, a fixed prefix and the writer's tag, then hands them to
 * the engine's log. Log, LogW and LogE share Format, but only Log is gated, by the editor check or
 * the DEBUG flag held in Statics.
 */
using System.Globalization;
using Strideform.Engine.Hosting;
using Strideform.Engine.Timing;

namespace Brisklane.Services;

public enum BkLogLevel { ERROR, WARNING, DEBUG }

/// <summary>Log lines of the services, stamped with the date and the writer's tag.</summary>
public static class BkLog
{
    public const string TAG = "BKRELAY";

    /// <summary>Lets <see cref="Log"/> write outside the editor too.</summary>
    public static bool DEBUG { get => App.Get<Statics>().IsDebugging; set => App.Get<Statics>().IsDebugging = value; }

    /// <summary>Only remembered; it filters nothing.</summary>
    public static BkLogLevel LogLevel => App.Get<Statics>().Level;

    public static void SetLogLevel(BkLogLevel level) => App.Get<Statics>().Level = level;

    /// <summary>
    /// Tag "BkAnalytics" and message "x" give "&lt;now&gt; - BKRELAY/BkAnalytics: x". The invariant
    /// culture keeps the date's layout independent of the device's language.
    /// </summary>
    public static string Format(string tag, string message) =>
        string.Format(CultureInfo.InvariantCulture, "{0} - {1}/{2}: {3}", WallClock.Now, TAG, tag, message);

    public static void Log(string tag, string message)
    {
        // Warnings and errors skip this test, so they are written outside the editor even with
        // DEBUG off.
        if (App.IsEditor || DEBUG)
            global::Strideform.Engine.Hosting.Log.Info(Format(tag, message));
    }

    public static void LogW(string tag, string message) => global::Strideform.Engine.Hosting.Log.Warning(Format(tag, message));

    public static void LogE(string tag, string message) => global::Strideform.Engine.Hosting.Log.Error(Format(tag, message));

    private sealed class Statics
    {
        public bool IsDebugging;
        public BkLogLevel Level;
    }
}
