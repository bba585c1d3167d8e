using System.Runtime.Serialization;
using Strideform.Engine.Hosting;
using Strideform.Engine.Storage;

namespace TamboroPackages.Tech;

/// <summary>The save store's files: one a key, each holding one value.</summary>
public static class BinaryUtility
{
    public const string Extension = ".tamborosave";

    public static string GetFilePathFromKey(string key) => DataFolder.PathOf(key + Extension);

    public static string GetKeyFromPath(string path) => Path.GetFileNameWithoutExtension(path);

    /// <summary>Replaces the key's file whole, or not at all.</summary>
    /// <returns>False when the disk refused it; the player has then been told.</returns>
    /// <exception cref="SerializationException">The value has no stored form.</exception>
    public static bool BinaryProcessSet(string key, object? value)
    {
        byte[] bytes;
        try
        {
            bytes = SaveWriter.ToBytes(value);
        }
        catch (SerializationException exception)
        {
            Log.Info("Failed to serialize. Reason : " + exception.Message);
            throw;
        }
        // Every key is saved between two levels, and a flush to disk for each would be felt.
        return AlreadyHolds(GetFilePathFromKey(key), bytes) || DataFolder.TryWrite(key + Extension, bytes);
    }

    /// <summary>The value in the key's file; none, after a line in the log, when it is missing or damaged.</summary>
    public static object? BinaryProcessGet(string key)
    {
        var path = GetFilePathFromKey(key);
        if (!File.Exists(path))
        {
            Log.Error("You're trying to load data from a not exiting file");
            return null;
        }
        try
        {
            using var file = new MemoryStream(DataFolder.ReadWhole(path), writable: false);
            return SaveReader.Read(file);
        }
        catch (Exception exception)
        {
            // Kept aside, it is logged once, and the next save cannot write over what it may still hold.
            DataFolder.KeepAside(Path.GetFileName(path), "Failed to deserialize. Reason : " + exception.Message);
            return null;
        }
    }

    internal static string[] ListFiles()
    {
        try
        {
            return [.. Directory.GetFiles(DataFolder.Path, "*" + Extension).Order(StringComparer.Ordinal)];
        }
        catch (Exception exception) when (DataFolder.IsFileFailure(exception))
        {
            return [];
        }
    }

    private static bool AlreadyHolds(string path, byte[] bytes)
    {
        try
        {
            var file = new FileInfo(path);
            return file.Exists && file.Length == bytes.Length && File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes);
        }
        catch (Exception exception) when (DataFolder.IsFileFailure(exception))
        {
            return false;
        }
    }
}
