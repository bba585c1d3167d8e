using Strideform.Engine.Hosting;

namespace Strideform.Engine.Storage;

public sealed class DataFolderInUseException(string path)
    : Exception($"Strideform is already running with the data folder {path}.");

/// <summary>The folder of saves, preferences and the log. One run holds it at a time.</summary>
public static class DataFolder
{
    /// <summary>The most a file of the folder is read with: a real save or preferences file holds a few kilobytes.</summary>
    public const int MostBytes = 16 << 20;

    /// <summary>How many logs of past launches, and how many damaged copies of one file, are kept.</summary>
    public const int KeptCopies = 5;

    public const string DamagedSuffix = ".damaged";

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

    /// <summary>
    /// Reads a file whole, when it is one that the game could have written: a regular file, or a link to one, of at most
    /// <see cref="MostBytes"/>. Pipes and devices report no length, so they are refused without being opened, which for
    /// a pipe would wait for a writer for ever.
    /// </summary>
    /// <exception cref="InvalidDataException">It is empty, not a regular file, or too long.</exception>
    public static byte[] ReadWhole(string path)
    {
        var info = new FileInfo(path);
        if (info.LinkTarget != null)
            info = File.ResolveLinkTarget(path, returnFinalTarget: true) as FileInfo ?? throw new InvalidDataException("it is a link to a folder");
        var length = info.Length;
        if (length == 0)
            throw new InvalidDataException("it is empty, or not a file");
        if (length > MostBytes)
            throw new InvalidDataException($"it holds {length} bytes");

        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, 1, FileOptions.SequentialScan);
        // One byte more than it said, to find a file that grew since.
        var bytes = new byte[length + 1];
        var read = file.ReadAtLeast(bytes, bytes.Length, throwOnEndOfStream: false);
        if (read > length)
            throw new InvalidDataException("it is still being written");
        return bytes[..read];
    }

    /// <summary>
    /// Keeps a file that cannot be read as <c>NAME.damaged</c>, where a player or a developer can still get at what it
    /// held, and logs why once. Earlier copies move to <c>NAME.damaged.1</c> and on; only the newest few are kept.
    /// </summary>
    public static void KeepAside(string fileName, string why)
    {
        Log.Warning($"{why}; {fileName} is kept as {fileName}{DamagedSuffix}.");
        try
        {
            var aside = PathOf(fileName + DamagedSuffix);
            MoveAside(PathOf(fileName), copy => copy == 0 ? aside : $"{aside}.{copy}");
        }
        catch (Exception exception) when (IsFileFailure(exception))
        {
            Log.Warning($"Could not keep {fileName} aside: {exception.Message}");
        }
    }

    /// <summary>
    /// Moves a file to the path of copy 0, after moving each copy already kept one number on; the oldest is dropped.
    /// </summary>
    private static void MoveAside(string path, Func<int, string> copyPath)
    {
        for (var copy = KeptCopies - 1; copy >= 1; copy--)
        {
            if (File.Exists(copyPath(copy - 1)))
                File.Move(copyPath(copy - 1), copyPath(copy), overwrite: true);
        }
        File.Move(path, copyPath(0), overwrite: true);
    }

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

    /// <summary>Starts a text file afresh; the earlier ones are kept as <c>NAME.1</c> and on, the newest few of them.</summary>
    internal static StreamWriter? TryCreateText(string fileName)
    {
        var path = PathOf(fileName);
        try
        {
            if (File.Exists(path))
                MoveAside(path, copy => $"{path}.{copy + 1}");
        }
        catch (Exception exception) when (IsFileFailure(exception))
        {
            // A folder that takes no new names may still let the old file be written over.
        }
        try
        {
            return new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.ReadWrite));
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
        Notices.Tell($"The data folder {Path} cannot be written, so progress will not be kept.");
    }

    private sealed class State : IDisposable
    {
        public FileStream? Lock;
        public bool HasTold;

        public void Dispose() => Lock?.Dispose();
    }
}
