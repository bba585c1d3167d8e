using Strideform.Engine.Storage;
using Paths = System.IO.Path;

namespace Brisklane.Services;

/// <summary>A folder for promotion files that can always be fetched again. A failure is logged and never thrown.</summary>
public static class CacheManager
{
    public const string CacheDirectoryName = "promotions";

    private const string Tag = "CacheManager";

    /// <summary>Ends in a separator.</summary>
    public static string Path => $"{DataFolder.PathOf("cache")}/{CacheDirectoryName}/";

    public static void CreateCacheIfNoExist() => Try(() => CreateDirectoriesIfNoExist(Path, false), LogFailure);

    /// <summary>Unlike the rest, this throws.</summary>
    public static void CreateDirectoriesIfNoExist(string path, bool fromFilePath)
    {
        var directory = fromFilePath ? Paths.GetDirectoryName(path) : path;
        Directory.CreateDirectory(string.IsNullOrEmpty(directory) ? throw new IOException("Wrong Directory Name") : directory);
    }

    /// <param name="filePath">Within the cache; a path that leads out of it is refused.</param>
    /// <param name="bytes">The file's whole content.</param>
    public static void WriteFile(string filePath, byte[] bytes) => Try(() =>
    {
        var path = Paths.GetFullPath(Path + filePath);
        if (!path.StartsWith(Paths.GetFullPath(Path), StringComparison.Ordinal))
            throw new IOException("The file would lie outside the cache.");
        CreateDirectoriesIfNoExist(path, true);
        File.WriteAllBytes(path, bytes);
    }, LogFailure);

    public static List<string> GetAllFilesFromCache()
    {
        List<string> files = [];
        Try(() => files.AddRange(Directory.GetFiles(Path, "*.*", SearchOption.AllDirectories)), LogFailure);
        return files;
    }

    public static bool IsFileExist(string filePath) => File.Exists(Path + filePath);

    /// <param name="filePath">A full path, as <see cref="GetAllFilesFromCache"/> gives.</param>
    public static void DeleteFile(string filePath) =>
        Try(() => File.Delete(filePath), message => BkLog.LogW(Tag, "Deleting file failed " + message));

    /// <summary>The name of the folder that holds the file.</summary>
    public static string GetCurrentDirectory(string filePath) => Paths.GetFileName(Paths.GetDirectoryName(filePath)) ?? "";

    /// <summary>Whether both paths end in the same folder and file name.</summary>
    public static bool CompareTwoFilesName(string first, string second) =>
        GetCurrentDirectory(first) + Paths.GetFileName(first) == GetCurrentDirectory(second) + Paths.GetFileName(second);

    private static void LogFailure(string message) => BkLog.LogE(Tag, message);

    private static void Try(Action work, Action<string> report)
    {
        try
        {
            work();
        }
        catch (Exception exception) when (DataFolder.IsFileFailure(exception) || exception is ArgumentException)
        {
            report(exception.Message);
        }
    }
}
