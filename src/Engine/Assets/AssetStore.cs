using Strideform.Engine.Hosting;
using Strideform.Engine.Scenes;

namespace Strideform.Engine.Assets;

/// <summary>The resource folders: assets and templates by path, such as "Levels/Foothills".</summary>
public static class AssetStore
{
    private static Shelf Entries => App.Get<Shelf>();

    /// <summary>Files an asset under its name and enables it.</summary>
    public static T Add<T>(T asset, string folder = "") where T : Asset
    {
        Entries.Add(new(folder.Length == 0 ? asset.Name : $"{folder}/{asset.Name}", asset.GetType(), new(() => asset)));
        (asset as ConfigAsset)?.Enable();
        return asset;
    }

    /// <summary>Files a template, which is built when it is first loaded.</summary>
    public static void AddTemplate(string path, Func<SceneObject> build) => Entries.Add(new(path, typeof(SceneObject), new(build)));

    /// <summary>The asset or template at a path. Asked for a component, it answers with the one on the template's root.</summary>
    public static T? Load<T>(string path) where T : class => Read<T>(entry => entry.Path == path).FirstOrDefault();

    /// <summary>Everything of that type in a folder and below it, in the order of filing.</summary>
    public static T[] LoadAll<T>(string folder = "") where T : class =>
        [.. Read<T>(entry => folder.Length == 0 || entry.Path.StartsWith(folder + "/", StringComparison.Ordinal))];

    /// <summary>Makes something once a run and shares it: a mesh, a material, a template that needs no path.</summary>
    public static T Cached<T>(object key, Func<T> make) where T : class
    {
        var cache = App.Get<Cache<T>>();
        if (!cache.TryGetValue(key, out var value))
            cache[key] = value = make();
        return value;
    }

    /// <summary>The full path of a file shipped in the program's <c>assets</c> folder.</summary>
    public static string FilePath(string relativePath) => Path.Combine(AppContext.BaseDirectory, "assets", relativePath);

    private static IEnumerable<T> Read<T>(Predicate<Entry> isWanted) where T : class
    {
        var wantsComponent = typeof(T).IsAssignableTo(typeof(Component));
        foreach (var entry in Entries.FindAll(isWanted))
        {
            if (entry.Type.IsAssignableTo(typeof(T)))
                yield return (T)entry.Value.Value;
            else if (wantsComponent && entry.Value.Value is SceneObject template && template.Get<T>() is { } component)
                yield return component;
        }
    }

    private sealed record Entry(string Path, Type Type, Lazy<object> Value);

    private sealed class Shelf : List<Entry>;

    private sealed class Cache<T> : Dictionary<object, T>;
}
