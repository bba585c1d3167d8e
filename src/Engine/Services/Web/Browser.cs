using System.ComponentModel;
using System.Diagnostics;
using Strideform.Engine.Hosting;

namespace Strideform.Engine.Services;

public interface IBrowser
{
    /// <returns>False when the address is not http(s), or when nothing could be started to open it.</returns>
    bool Open(string address);
}

/// <summary>Hands a web address to the system's opener as one argument; no shell ever reads it.</summary>
public sealed class SystemBrowser : IBrowser
{
    public bool Open(string address)
    {
        if (!WebAddress.TryParse(address, out var parsed))
        {
            Log.Warning("Only http and https addresses are opened.");
            return false;
        }

        var start = OperatingSystem.IsWindows()
            ? new ProcessStartInfo("rundll32.exe", ["url.dll,FileProtocolHandler", parsed.AbsoluteUri])
            : new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open", [parsed.AbsoluteUri]);
        try
        {
            using var opener = Process.Start(start);
            return opener != null;
        }
        catch (Win32Exception exception)
        {
            Log.Warning($"Could not open the browser: {exception.Message}");
            return false;
        }
    }
}
