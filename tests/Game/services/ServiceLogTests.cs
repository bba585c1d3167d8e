/*
 * Writes one message at each level and compares the lines that reach the stage's log, stamp
 * included, for each mix of editor and debug mode.
 */
using Brisklane.Services;

namespace Strideform.Tests.Game.Services;

public sealed class ServiceLogTests
{
    private const string Stamp = "01/31/2027 10:00:00 - BKRELAY/CacheManager: ";

    [Theory]
    [InlineData(false, false, new[] { "warning", "error" })]
    [InlineData(false, true, new[] { "information", "warning", "error" })]
    [InlineData(true, false, new[] { "information", "warning", "error" })]
    public void Warnings_and_errors_are_always_written_and_information_only_in_the_editor_or_when_debugging(
        bool isEditor, bool isDebugging, string[] written)
    {
        using var stage = new Stage(options => options with { IsEditor = isEditor });
        // DEBUG is static and outlives a stage, so each row sets it, even to false.
        BkLog.DEBUG = isDebugging;
        BkLog.Log("CacheManager", "information");
        BkLog.LogW("CacheManager", "warning");
        BkLog.LogE("CacheManager", "error");

        // Sequence equality also fixes the order and rules out extra lines.
        Assert.Equal(written.Select(text => Stamp + text), stage.Logged.Where(line => line.Contains("BKRELAY")));
        stage.ExpectError(Stamp + "error");
    }
}
