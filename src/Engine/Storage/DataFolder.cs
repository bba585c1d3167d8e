namespace Strideform.Engine.Storage;

public sealed class DataFolderInUseException(string path)
    : Exception($"Strideform is already running with the data folder {path}.");

/// <summary>The folder of saves, preferences and the log. One run holds it at a time.</summary>
public static class DataFolder
{
    public static string Path => App.Options.DataFolder;

    /// <summary>Where a player's data lives unless the host says otherwise.</summary>
    public static string DefaultPath => System.IO.Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Strideform");

    public static string PathOf(string fileName) => System.IO.Path.Combine(Path, fileName);

    /// <summary>Writes aside, flushes to disk, then renames, so that a crash leaves the old file or the new one.</summary>
    public static void Write(string fileName, ReadOnlySpan<byte> bytes)
    {
        var path = PathOf(fileName);
        var aside = path + ".tmp";
        using (var file = new FileStream(aside, FileMode.Create, FileAccess.Write))
        {
            file.Write(bytes);
            file.Flush(flushToDisk: true);
        }
        File.Move(aside, path, overwrite: true);
    }

    /// <summary>As <see cref="Write"/>, but a failure is told to the player, once a run, instead of thrown.</summary>
    public static bool TryWrite(string fileName, ReadOnlySpan<byte> bytes)
    {
        try
        {
            Write(fileName, bytes);
            return true;
        }
        catch (Exception exception) when (IsFileFailure(exception))
        {
            TellUnwritable();
            Log.Warning($"Could not write {fileName}: {exception.Message}");
            return false;
        }
    }

    public static bool IsFileFailure(Exception exception) => exception is IOException or UnauthorizedAccessException;

    internal static void Open()
    {
        var lockPath = PathOf(".lock");
        try
        {
            Directory.CreateDirectory(Path);
            App.Get<State>().Lock = new FileStream(lockPath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException exception) when (IsSharingViolation(exception))
        {
            throw new DataFolderInUseException(Path);
        }
        catch (Exception exception) when (IsFileFailure(exception))
        {
            TellUnwritable();
        }
    }

    internal static StreamWriter? TryCreateText(string fileName)
    {
        try
        {
            return new StreamWriter(new FileStream(PathOf(fileName), FileMode.Create, FileAccess.Write, FileShare.ReadWrite));
        }
        catch (Exception exception) when (IsFileFailure(exception))
        {
            return null;
        }
    }

    // EWOULDBLOCK on Linux and on macOS, and the sharing violation of Windows.
    private static bool IsSharingViolation(IOException exception) => exception.HResult is 11 or 35 or unchecked((int)0x80070020);

    private static void TellUnwritable()
    {
        var state = App.Get<State>();
        if (state.HasTold)
            return;
        state.HasTold = true;
        App.Options.Tell($"The data folder {Path} cannot be written, so progress will not be kept.");
    }

    private sealed class State : IDisposable
    {
        public FileStream? Lock;
        public bool HasTold;

        public void Dispose() => Lock?.Dispose();
    }
}
