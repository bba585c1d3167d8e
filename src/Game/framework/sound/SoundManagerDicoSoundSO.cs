using System.Text;
using Brisklane.Devkit;
using Brisklane.Framework;

namespace Brisklane.Internal.Sound;

public sealed class SoundFXDictionary : Dictionary<string, BkAudioSource>;

/// <summary>The pooled template of each sound, by the names of <see cref="SoundFX"/>.</summary>
public sealed class SoundManagerDicoSoundSO : SOSingleton<SoundManagerDicoSoundSO>
{
    public SoundFXDictionary dicSound = [];

    /// <summary>A sound's name as the name of a constant: "2 big-coins" gives "_2Big_coins".</summary>
    public static string ConvertToValidIdentifier(string name)
    {
        var identifier = new StringBuilder(name.Length > 0 && char.IsLetter(name[0]) ? "" : "_");
        var followsSpace = false;
        foreach (var character in name)
        {
            if (char.IsLetterOrDigit(character))
                identifier.Append(followsSpace ? char.ToUpperInvariant(character) : character);
            else if (!char.IsWhiteSpace(character))
                identifier.Append('_');
            followsSpace = char.IsWhiteSpace(character);
        }
        return identifier.ToString();
    }
}
