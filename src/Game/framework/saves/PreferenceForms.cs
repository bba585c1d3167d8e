/*
 * Keeps bools as the ints 1 and 0, and arrays as Base64 text in a string preference, through
 * static members added to Preferences. Int, float and vector arrays share one path: the setters
 * flatten entries to 32-bit words and SetWords puts a type byte before them; GetWords checks that
 * byte and the length, and the getters rebuild the entries. String arrays have their own form, a
 * Base64 header of lengths followed by the plain characters. A damaged or mistyped array is logged
 * through Reject and reads as empty, while a missing key reads as empty without a log line.
 */
using System.Buffers.Binary;
using System.Numerics;
using Strideform.Engine.Hosting;
using Strideform.Engine.Storage;

namespace Brisklane.Framework;

/// <summary>
/// Bools and arrays in the preference store, which itself holds only numbers and strings. The forms outlive updates of the
/// game and must not change. An array that is missing or damaged reads as empty.
/// </summary>
public static class PreferenceForms
{
    /// <summary>
    /// Base64 text cannot contain this character, so the first one ends the header even when the
    /// stored strings contain it too.
    /// </summary>
    private const char Separator = '|';

    /// <summary>The first byte of a stored array.</summary>
    private enum ArrayType : byte { Float, Int32, Bool, String, Vector2, Vector3, Quaternion, Color }

    extension(Preferences)
    {
        public static bool SetBool(string key, bool value)
        {
            Preferences.SetInt(key, value ? 1 : 0);
            return true;
        }

        // A stored number other than 1 reads as false, 2 included.
        public static bool GetBool(string key, bool defaultValue = false) => Preferences.GetInt(key, defaultValue ? 1 : 0) == 1;

        public static bool SetIntArray(string key, int[] values) => SetWords(key, ArrayType.Int32, values);

        public static int[] GetIntArray(string key) => GetWords(key, ArrayType.Int32, components: 1);

        /// <summary>The default fills an array for a missing key only, not for a damaged one.</summary>
        public static int[] GetIntArray(string key, int defaultValue, int defaultSize) =>
            Preferences.Has(key) ? GetIntArray(key) : [.. Enumerable.Repeat(defaultValue, defaultSize)];

        public static bool SetFloatArray(string key, float[] values) => SetFloats(key, ArrayType.Float, values);

        public static float[] GetFloatArray(string key) => [.. GetFloats(key, ArrayType.Float, components: 1)];

        // Two points become four words in the order X, Y, X, Y, which is 17 bytes with the type
        // byte.
        public static bool SetVector2Array(string key, Vector2[] values) =>
            SetFloats(key, ArrayType.Vector2, values.SelectMany(point => new[] { point.X, point.Y }));

        // GetWords has refused a body that is not a multiple of 8 bytes, so no chunk is a lone
        // float, on which the Vector2 constructor would throw.
        public static Vector2[] GetVector2Array(string key) =>
            [.. GetFloats(key, ArrayType.Vector2, components: 2).Chunk(2).Select(pair => new Vector2(pair))];

        /// <returns>False, with nothing stored, when an entry is missing or longer than 255 characters.</returns>
        public static bool SetStringArray(string key, string?[] values)
        {
            // The header is the type byte, then one length byte for each string: "ab" and "c" give
            // 3, 2, 1, stored as "AwIB|abc".
            List<byte> header = [(byte)ArrayType.String];
            foreach (var value in values)
            {
                // The pattern fails on null as well as on a long string. The check comes before
                // the cast below, which would otherwise cut the length down to its low byte.
                if (value is not { Length: <= byte.MaxValue })
                {
                    Log.Error(value == null
                        ? "Can't save null entries in the string array when setting " + key
                        : "Strings cannot be longer than 255 characters when setting " + key);
                    return false;
                }
                header.Add((byte)value.Length);
            }
            Preferences.SetString(key, Convert.ToBase64String([.. header]) + Separator + string.Concat(values));
            return true;
        }

        public static string[] GetStringArray(string key)
        {
            if (!Preferences.Has(key))
                return [];
            var stored = Preferences.GetString(key);
            var separator = stored.IndexOf(Separator);
            // Even an empty array has a one-byte header, which is four characters of Base64, so a
            // separator at 3 or less, or at -1 when absent, means damage. Text that is not Base64
            // decodes to no bytes and fails the pattern.
            if (separator <= 3 || Decode(stored[..separator]) is not [var type, .. var lengths])
                return Corrupt<string>(key);
            if (type != (byte)ArrayType.String)
                return Reject<string>(key + " is not a string array");

            var values = new string[lengths.Length];
            // The step adds the current length before i moves on. For "AwIB|abc" the separator is
            // at 4, so at runs 5, 7, 8.
            for (int i = 0, at = separator + 1; i < values.Length; at += lengths[i++])
            {
                // Substring would throw past the end; one string cut short rejects the whole
                // array.
                if (at + lengths[i] > stored.Length)
                    return Corrupt<string>(key);
                values[i] = stored.Substring(at, lengths[i]);
            }
            return values;
        }
    }

    /// <summary>
    /// The bits are copied, not converted, so each float comes back exactly.
    /// </summary>
    private static bool SetFloats(string key, ArrayType type, IEnumerable<float> values) =>
        SetWords(key, type, [.. values.Select(BitConverter.SingleToInt32Bits)]);

    private static IEnumerable<float> GetFloats(string key, ArrayType type, int components) =>
        GetWords(key, type, components).Select(BitConverter.Int32BitsToSingle);

    private static bool SetWords(string key, ArrayType type, int[] words)
    {
        // Two words take 9 bytes. The byte order is fixed as little-endian, so the text does not
        // depend on the machine.
        var bytes = new byte[1 + sizeof(int) * words.Length];
        bytes[0] = (byte)type;
        for (var i = 0; i < words.Length; i++)
            BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(1 + sizeof(int) * i), words[i]);
        Preferences.SetString(key, Convert.ToBase64String(bytes));
        return true;
    }

    private static int[] GetWords(string key, ArrayType expected, int components)
    {
        if (!Preferences.Has(key))
            return [];
        // The body must hold whole entries, not just whole words: with two components, 12 bytes
        // are refused although they make three words.
        if (Decode(Preferences.GetString(key)) is not [var type, .. var body] || body.Length % (sizeof(int) * components) != 0)
            return Corrupt<int>(key);
        if (type != (byte)expected)
            return Reject<int>($"{key} is not a {expected} array");
        return [.. body.Chunk(sizeof(int)).Select(word => BinaryPrimitives.ReadInt32LittleEndian(word))];
    }

    private static byte[] Decode(string base64)
    {
        // Base64 yields fewer bytes than it has characters, so this buffer is large enough; count
        // then trims it.
        var bytes = new byte[base64.Length];
        return Convert.TryFromBase64String(base64, bytes, out var count) ? bytes[..count] : [];
    }

    private static T[] Corrupt<T>(string key) => Reject<T>("Corrupt preference file for " + key);

    private static T[] Reject<T>(string error)
    {
        Log.Error(error);
        return [];
    }
}
