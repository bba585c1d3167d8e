using System.Runtime.InteropServices;

namespace Strideform.Desktop.Native;

/// <summary>
/// Discards standard error until it is disposed of. Linux's sound and display libraries print pages there while they look
/// for a device that is missing, and we would rather say it in a sentence.
/// </summary>
internal readonly partial struct Hush : IDisposable
{
    private const int StandardError = 2;

    private readonly int _saved = -1;

    public Hush()
    {
        if (!OperatingSystem.IsLinux() || !File.Exists("/dev/null"))
            return;
        using var nowhere = File.OpenHandle("/dev/null", FileMode.Open, FileAccess.Write, FileShare.ReadWrite);
        _saved = dup(StandardError);
        if (_saved >= 0)
            dup2((int)nowhere.DangerousGetHandle(), StandardError);
    }

    public void Dispose()
    {
        if (_saved < 0)
            return;
        dup2(_saved, StandardError);
        close(_saved);
    }

    [LibraryImport("libc")]
    private static partial int dup(int file);

    [LibraryImport("libc")]
    private static partial int dup2(int file, int onto);

    [LibraryImport("libc")]
    private static partial int close(int file);
}
