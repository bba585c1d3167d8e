/*
 * Logs a line for each click that buttonStandard reports. Subscribing on enable and unsubscribing
 * on disable keeps re-enabling from logging a click twice.
 */
using Strideform.Engine.Hosting;
using Strideform.Engine.Scenes;

namespace Brisklane.Meta;

/// <summary>A sample of listening to a button.</summary>
public sealed class ButtonStandardDemo : Component
{
    public required ButtonStandard buttonStandard;

    protected override void OnEnable() => buttonStandard.OnClicked += Report;

    protected override void OnDisable() => buttonStandard.OnClicked -= Report;

    private static void Report() => Log.Info("Button Standard has been pressed");
}
