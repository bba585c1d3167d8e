/*
 * Turns a piece of text into a value of the type that a global holds, and sets it. Apply picks the
 * case by the asset's type, and the parsers return null for text they cannot read, which makes the
 * case's guard fail. Control then reaches the default, which logs an error and leaves the global
 * as it was.
 */
using System.Globalization;
using System.Numerics;
using Brisklane.Framework;
using Strideform.Engine.Hosting;
using Strideform.Engine.Maths;

namespace Strideform.Content.Catalogue;

/// <summary>Overrides global values with the texts given for them on the command line.</summary>
internal static class Switches
{
    public static void Apply(IGlobalValueSO asset, string text)
    {
        switch (asset)
        {
            // The pattern tests for a parsed value, not for true, so "off" passes the guard and
            // sets false.
            case GlobalBool global when AsBool(text) is { } value: global.Set(value); break;
            case GlobalInt global when As<int>(text) is { } value: global.Set(value); break;
            case GlobalFloat global when As<float>(text) is { } value: global.Set(value); break;
            case GlobalString global: global.Set(text); break;
            case GlobalColor global when Color.TryParse(text, out var value): global.Set(value); break;
            // Needs exactly three readable numbers: "1,2,3" matches, while "1,2" and "1,x,3" go to
            // the default.
            case GlobalVector3 global when text.Split(',').Select(As<float>).ToArray() is [{ } x, { } y, { } z]:
                global.Set(new(x, y, z));
                break;
            case GlobalPlayerPrefsBool stored when AsBool(text) is { } value: stored.value = value; break;
            case GlobalPlayerPrefsInt stored when As<int>(text) is { } value: stored.value = value; break;
            case GlobalPlayerPrefsFloat stored when As<float>(text) is { } value: stored.value = value; break;
            default: Log.Error($"{asset.Name}, a {asset.GetType().Name}, cannot be set to \"{text}\"."); break;
        }
    }

    /// <summary>
    /// The invariant culture reads "0.5" alike on every machine. The finite test turns down "NaN"
    /// and infinities.
    /// </summary>
    private static T? As<T>(string text) where T : struct, INumber<T> =>
        T.TryParse(text, CultureInfo.InvariantCulture, out var value) && T.IsFinite(value) ? value : null;

    private static bool? AsBool(string text) => text.ToLowerInvariant() switch
    {
        "true" or "on" or "1" => true,
        "false" or "off" or "0" => false,
        _ => null,
    };
}
