using System.Reflection;
using System.Runtime.CompilerServices;
using Brisklane.Framework;
using Brisklane.Services;
using Strideform.Engine.Assets;
using Strideform.Engine.Hosting;

namespace Strideform.Content.Catalogue;

/// <summary>
/// Makes the catalogue's entries. An entry is a static property whose asset is made once a run, on first use, and filed in
/// the asset store under the property's name; so entries can refer to each other in any order, though not in a circle.
/// A feature adds its own to the partial classes <see cref="Events"/>, <see cref="Values"/>, <see cref="Flags"/>,
/// <see cref="Items"/> and <see cref="Settings"/>, from a file of its own.
/// </summary>
public static class Entry
{
    private static readonly Type[] Sections = [typeof(Events), typeof(Values), typeof(Flags), typeof(Items), typeof(Settings)];

    /// <summary>An asset as its constructor leaves it.</summary>
    public static T Of<T>([CallerMemberName] string name = "") where T : Asset, new() => Of(() => new T(), name: name);

    /// <param name="make">Runs at most once a run.</param>
    /// <param name="folder">The resource folder, for assets that the game loads by path.</param>
    /// <param name="name">Also what <c>--set</c> knows a value by, and part of a stored value's key.</param>
    public static T Of<T>(Func<T> make, string folder = "", [CallerMemberName] string name = "") where T : Asset =>
        Filed(name, make, _ => folder);

    /// <summary>
    /// A feature flag whose test is over: validated when it is on and cancelled when it is off, so that start-up leaves it as
    /// it is authored here or switched on the command line.
    /// </summary>
    public static GlobalBool Flag(bool isOn, [CallerMemberName] string name = "") => Filed(
        name, () => new GlobalBool { value = isOn }, flag => flag.value ? BkABTests.ValidatedFolder : BkABTests.CanceledFolder);

    /// <summary>Makes every entry, so that settings are registered and folders complete before anything looks in them.</summary>
    public static void InstallAll()
    {
        LayerTable.Define();
        foreach (var section in Sections)
        {
            var entries = section.GetProperties(BindingFlags.Public | BindingFlags.Static);
            foreach (var entry in entries.OrderBy(entry => entry.Name, StringComparer.Ordinal))
                entry.GetValue(null, BindingFlags.DoNotWrapExceptions, null, null, null);
        }
    }

    private static T Filed<T>(string name, Func<T> make, Func<T, string> folderOf) where T : Asset =>
        AssetStore.Cached((typeof(Entry), name), () =>
        {
            var asset = make();
            asset.Name = name;
            if (asset is IGlobalValueSO value && App.Options.Switches.TryGetValue(name, out var text))
                Switches.Apply(value, text);
            return AssetStore.Add(asset, folderOf(asset));
        });
}
