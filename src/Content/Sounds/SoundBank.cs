/*
 * Renders the game's sound effects in code and hands them out as raw samples, clips or a ready
 * table. A recipe layers tones, noise and voices onto a Patch and ends with Finish, which yields
 * the samples; the helpers below return the unfinished patch so that a recipe can go on adding to
 * it. Each name has one lazy take, rendered when it is first read, and Take and Clip both draw on
 * that same array. Table goes through Clip for every name, so it renders whatever has not been
 * rendered yet.
 */
using System.Numerics;
using Brisklane.Devkit;
using Brisklane.Framework;
using Brisklane.Internal.Sound;
using Strideform.Engine.Assets;
using Strideform.Engine.Audio;
using Strideform.Engine.Scenes;
using static Strideform.Content.Sounds.Patch;

namespace Strideform.Content.Sounds;

/// <summary>
/// Every sound of the game, synthesised: one short recipe a name. The takes are made once a process, on first use, and
/// never change, so runs may share them.
/// </summary>
public static class SoundBank
{
    /// <summary>
    /// Recipes pass these to Vowel in pairs, the vowel to start on and the one to end on: Oo then
    /// Ah opens the mouth, while Ee twice, as in SOUND_WEE, holds one vowel and lets only the pitch
    /// move.
    /// </summary>
    private static readonly (float First, float Second) Ah = (730, 1090), Oh = (570, 840), Oo = (300, 870), Ee = (270, 2290);

    /// <summary>
    /// Names, Takes and Table all derive from these entries, so a new sound needs only a new entry.
    /// A key written twice would not throw: the indexer form lets the later recipe replace the
    /// earlier one.
    /// </summary>
    private static readonly Dictionary<string, Func<Patch, float[]>> Recipes = new()
    {
        [SoundFX.SOUND_AHH] = patch => patch.Vowel(300, new(0.04f, 0.3f, 0.3f), Ah, Oh, glide: 0.7f).Finish(0.7f),
        [SoundFX.SOUND_BEEP_321] = patch => patch.Tone(Note(76), new(0.003f, 0.12f, 0.05f), Wave.Square, gain: 0.5f, brightness: 3000)
            .Finish(0.5f),
        [SoundFX.SOUND_BEEP_START] = patch => patch.Tone(Note(88), new(0.003f, 0.28f, 0.12f), Wave.Square, brightness: 3500)
            .Tone(Note(76), new(0.003f, 0.28f, 0.12f), Wave.Triangle, gain: 0.5f).Finish(0.55f),
        [SoundFX.SOUND_BHOOS] = patch => patch.Hiss(new(0.18f, 0.04f, 0.26f, 2), 500, glide: 5, width: 0.6f)
            .Hiss(new(0.2f, 0, 0.25f, 2), 300, glide: 3, gain: 0.5f, width: 0.9f).Finish(0.6f),
        [SoundFX.SOUND_BOOSTER] = patch => patch.Tone(180, new(0.02f, 0.3f, 0.33f), Wave.Saw, gain: 0.5f, glide: 3.2f,
                vibrato: 0.03f, vibratoHz: 16, brightness: 2500)
            .Hiss(new(0.1f, 0.3f, 0.3f), 600, glide: 5, gain: 0.6f).Finish(0.65f),
        [SoundFX.SOUND_BREAK_LEG] = patch => patch.Noise(Envelope.Pluck(0.03f), above: 1500)
            .Noise(Envelope.Pluck(0.02f), at: 0.045f, gain: 0.7f, above: 1000)
            .Tone(190, Envelope.Pluck(0.14f), Wave.Triangle, gain: 0.7f, glide: 0.5f).Finish(0.75f),
        [SoundFX.SOUND_CANNON] = patch => patch.Tone(75, new(0.003f, 0.05f, 0.75f), gain: 1, glide: 0.45f)
            .Noise(new(0.002f, 0.04f, 0.6f), below: 420)
            .Noise(Envelope.Pluck(0.06f), gain: 0.35f, above: 1500).Finish(0.9f),
        [SoundFX.SOUND_CHECKPOINT] = patch => patch.Bell(Note(84), release: 0.5f).Bell(Note(91), at: 0.12f, release: 0.6f)
            .Echo(0.11f, 0.2f).Finish(0.65f),
        [SoundFX.SOUND_CLAP] = patch => Clap(patch, 0, 1).Finish(0.7f),
        [SoundFX.SOUND_CLAP_AND_CHEERS] = patch => Crowd(Claps(patch, 0.05f, 1.7f, 36), 0.05f, 1.9f).Finish(0.7f),
        [SoundFX.SOUND_CLAP_BONUS_CHESS_END] = patch => Claps(Fanfare(patch, 0, Note(67), 0.5f), 0.35f, 1.4f, 22).Finish(0.75f),
        [SoundFX.SOUND_CLICK] = patch => patch.Tone(1800, Envelope.Pluck(0.03f)).Tone(3700, Envelope.Pluck(0.012f), gain: 0.3f)
            .Noise(Envelope.Pluck(0.008f), gain: 0.3f, below: 6000).Finish(0.5f),
        [SoundFX.SOUND_COIN] = patch => patch.Tone(Note(83), new(0.002f, 0.06f, 0.02f), Wave.Square, gain: 0.5f, brightness: 5000)
            .Tone(Note(88), new(0.002f, 0, 0.3f), Wave.Square, at: 0.075f, gain: 0.5f, brightness: 5000)
            .Echo(0.09f, 0.2f).Finish(0.55f),
        [SoundFX.SOUND_FANFARE] = patch => Fanfare(patch, 0, Note(67), 0.7f).Echo(0.13f, 0.15f).Finish(0.75f),
        [SoundFX.SOUND_GET_KEY_IN_GAME] = patch => patch.Bell(Note(88), release: 0.3f).Bell(Note(92), 0.06f, 0.3f)
            .Bell(Note(95), 0.12f, 0.35f).Bell(Note(100), 0.18f, 0.5f, 0.8f)
            .Hiss(new(0.05f, 0.1f, 0.4f), 7000, at: 0.1f, gain: 0.12f, width: 0.4f).Echo(0.1f, 0.2f).Finish(0.65f),
        [SoundFX.SOUND_IMPACT] = patch => patch.Tone(140, Envelope.Pluck(0.26f), Wave.Triangle, glide: 0.4f)
            .Noise(Envelope.Pluck(0.14f), gain: 0.8f, below: 1500).Finish(0.8f),
        [SoundFX.SOUND_JUMP] = patch => patch.Tone(320, new(0.005f, 0.05f, 0.18f), Wave.Square, gain: 0.5f, glide: 2.4f,
            brightness: 3000).Finish(0.5f),
        [SoundFX.SOUND_LOSER] = patch => Loser(patch).Finish(0.7f),
        [SoundFX.SOUND_OHH] = patch => patch.Vowel(250, new(0.06f, 0.32f, 0.3f), Oh, Oo, glide: 0.75f).Finish(0.7f),
        [SoundFX.SOUND_ONE_NOTE_UI_KEY] = patch => patch.Bell(Note(84), release: 0.45f).Finish(0.6f),
        [SoundFX.SOUND_PAPER] = patch => Scattered(patch, 0, 0.3f, 26,
            (p, at) => p.Noise(Envelope.Pluck(p.Chance(0.008f, 0.03f)), at, p.Chance(0.3f, 1), above: 2500)).Finish(0.5f),
        [SoundFX.SOUND_SHOT_BULLET] = patch => patch.Tone(1400, Envelope.Pluck(0.15f), Wave.Square, gain: 0.5f, glide: 0.15f,
                brightness: 4000)
            .Noise(Envelope.Pluck(0.05f), above: 1000).Finish(0.6f),
        [SoundFX.SOUND_STEP] = patch => patch.Tone(105, Envelope.Pluck(0.07f), glide: 0.6f)
            .Noise(Envelope.Pluck(0.05f), gain: 0.6f, below: 900).Finish(0.45f),
        [SoundFX.SOUND_STOMP] = patch => patch.Tone(80, Envelope.Pluck(0.2f), glide: 0.5f)
            .Noise(Envelope.Pluck(0.12f), gain: 0.8f, below: 600)
            .Noise(Envelope.Pluck(0.02f), gain: 0.2f, above: 2000).Finish(0.7f),
        [SoundFX.SOUND_THREE_NOTES_UI_KEY] = patch => patch.Bell(Note(91), release: 0.5f).Finish(0.6f),
        [SoundFX.SOUND_TOO_BAD] = patch => patch.Tone(Note(67), new(0.02f, 0.22f, 0.08f), Wave.Triangle, vibrato: 0.01f)
            .Tone(Note(63), new(0.02f, 0.35f, 0.25f), Wave.Triangle, at: 0.3f, vibrato: 0.02f).Finish(0.6f),
        [SoundFX.SOUND_TWO_NOTES_UI_KEY] = patch => patch.Bell(Note(88), release: 0.5f).Finish(0.6f),
        [SoundFX.SOUND_UNLOCK_CHESS] = patch => patch.Noise(Envelope.Pluck(0.012f), above: 2000)
            .Tone(200, Envelope.Pluck(0.1f), Wave.Triangle, at: 0.08f, glide: 0.7f)
            .Bell(Note(84), 0.2f, 0.4f).Bell(Note(88), 0.27f, 0.4f).Bell(Note(91), 0.34f, 0.4f).Bell(Note(96), 0.41f, 0.6f)
            .Hiss(new(0.1f, 0.2f, 0.4f), 2000, at: 0.2f, gain: 0.15f, glide: 4, width: 0.3f).Echo(0.12f, 0.2f).Finish(0.7f),
        [SoundFX.SOUND_UPGRADE] = patch => patch.Tone(400, new(0.02f, 0.2f, 0.2f), Wave.Triangle, gain: 0.3f, glide: 3)
            .Tone(Note(72), Envelope.Pluck(0.2f), Wave.Square, at: 0, gain: 0.35f, brightness: 3500)
            .Tone(Note(76), Envelope.Pluck(0.2f), Wave.Square, at: 0.07f, gain: 0.35f, brightness: 3500)
            .Tone(Note(79), Envelope.Pluck(0.2f), Wave.Square, at: 0.14f, gain: 0.35f, brightness: 3500)
            .Tone(Note(84), Envelope.Pluck(0.35f), Wave.Square, at: 0.21f, gain: 0.4f, brightness: 3500).Finish(0.6f),
        [SoundFX.SOUND_WEE] = patch => patch.Vowel(480, new(0.03f, 0.25f, 0.2f), Ee, Ee, glide: 1.8f, vibrato: 0.03f).Finish(0.6f),
        [SoundFX.SOUND_YEAH] = patch => patch.Vowel(260, new(0.02f, 0.3f, 0.25f), Ee, Ah, glide: 1.3f).Finish(0.7f),
    };

    /// <summary>
    /// Must stay below Recipes, since static fields are initialised in textual order and this one
    /// reads Recipes at once. Each recipe gets a new Patch seeded from its name, so its random
    /// draws repeat from run to run, and renaming a sound that uses chance changes how it comes
    /// out. Lazy lets one thread render while others wait, and it also keeps an exception: a recipe
    /// that throws once throws again on every later read.
    /// </summary>
    private static readonly Dictionary<string, Lazy<float[]>> Takes = Recipes.ToDictionary(
        recipe => recipe.Key, recipe => new Lazy<float[]>(() => recipe.Value(new(2.2f, Seed(recipe.Key))).TrimEnd()));

    public static IEnumerable<string> Names => Recipes.Keys;

    /// <summary>A sound's samples, at <see cref="Patch.Rate"/>; no run is needed.</summary>
    /// <exception cref="KeyNotFoundException">There is no sound of that name.</exception>
    public static ReadOnlySpan<float> Take(string name) => Takes[name].Value;

    /// <summary>The clip of a sound, shared by the run.</summary>
    /// <exception cref="KeyNotFoundException">There is no sound of that name.</exception>
    public static AudioClip Clip(string name) =>
        AssetStore.Cached((typeof(SoundBank), name), () => new AudioClip(Takes[name].Value, Patch.Rate) { Name = name });

    /// <summary>The sound manager's table: a pooled source for every sound.</summary>
    public static SoundFXDictionary Table()
    {
        var table = new SoundFXDictionary();
        // The first call bears the cost of rendering. A later call reuses the takes but builds new
        // scene objects.
        foreach (var name in Names)
        {
            // Arguments are evaluated left to right, so the AudioSource has to come before the
            // BkAudioSource that takes it through the out variable. Require then picks the wrapper
            // off the new object, and that is what the table stores.
            table[name] = new SceneObject(name,
                new AudioSource { Clip = Clip(name) }.As(out var source),
                new BkAudioSource { audioSource = source, prepoolTotal = 1 }).Require<BkAudioSource>();
        }
        return table;
    }

    /// <summary>
    /// Two very short bursts and a longer one, 0.011 apart, blur into a single clap. A clap at 0.05
    /// has its bursts at 0.05, 0.061 and 0.072.
    /// </summary>
    private static Patch Clap(Patch patch, float at, float gain) => patch
        .Hiss(Envelope.Pluck(0.006f), 1300, at, gain, width: 0.8f)
        .Hiss(Envelope.Pluck(0.006f), 1200, at + 0.011f, gain, width: 0.8f)
        .Hiss(Envelope.Pluck(0.08f), 1100, at + 0.022f, gain, width: 0.7f);

    /// <summary>
    /// The range bounds where claps start, not where they end, so the last may ring on past its
    /// upper end. The varied gain keeps the claps from sounding like one repeated.
    /// </summary>
    private static Patch Claps(Patch patch, float from, float to, int count) =>
        Scattered(patch, from, to, count, (p, at) => Clap(p, at, p.Chance(0.35f, 0.8f)));

    /// <summary>A cheering crowd: voices that rise and fall, over a bed of breath.</summary>
    private static Patch Crowd(Patch patch, float from, float to)
    {
        // The envelope's rise of 0.3 and fall of 0.5 make up the 0.8 taken off the hold, so the
        // bed ends exactly at the end time: from 0.05 to 1.9 the hold is 1.05. A span under 0.8
        // would make the hold negative. Voices start at least 0.6 before the end, yet the longest
        // lasts 0.75 and can outlive the bed by 0.15.
        patch.Hiss(new(0.3f, to - from - 0.8f, 0.5f), 1000, from, 0.25f, width: 1.2f);
        return Scattered(patch, from, to - 0.6f, 9, (p, at) => p.Vowel(p.Chance(220, 420), new(0.1f, p.Chance(0.2f, 0.4f), 0.25f),
            p.Chance() < 0.5f ? Ah : Ee, Ah, at, p.Chance(0.15f, 0.3f), glide: p.Chance(1, 1.4f), vibrato: 0.03f));
    }

    /// <summary>
    /// Three short rising notes, then a three-note chord at 0.36 that is held for the last
    /// parameter, the only length a caller can change.
    /// </summary>
    private static Patch Fanfare(Patch patch, float at, float root, float last)
    {
        // Four and seven equal-tempered semitones above the root. The float divisor matters: 4 /
        // 12 in integers is 0, which would leave the third equal to the root.
        var (third, fifth) = (root * MathF.Pow(2, 4 / 12f), root * MathF.Pow(2, 7 / 12f));
        // Multiplying by 4 / 3 lifts a note by a fourth; it is evaluated left to right in floats,
        // so nothing is truncated. A root of 392 gives about 392, 523 and 659, then 784 on top of
        // the chord.
        return patch.Brass(root, at, 0.08f, gain: 0.6f)
            .Brass(root * 4 / 3, at + 0.12f, 0.08f, gain: 0.6f)
            .Brass(third * 4 / 3, at + 0.24f, 0.08f, gain: 0.6f)
            .Brass(root * 2, at + 0.36f, last, 0.3f, 0.7f)
            .Brass(third * 4 / 3, at + 0.36f, last, 0.3f, 0.35f)
            .Brass(fifth, at + 0.36f, last, 0.3f, 0.3f);
    }

    /// <summary>Four falling notes, each a "wah" that opens from oo to ah; the last one long and wobbling.</summary>
    private static Patch Loser(Patch patch)
    {
        // Written an octave above what sounds, as the calls below subtract 12.
        int[] notes = [67, 66, 65];
        // Each note lasts 0.03 + 0.24 + 0.1 = 0.37 and the next begins 0.4 after it, which leaves
        // a gap of 0.03.
        for (var i = 0; i < notes.Length; i++)
            patch.Vowel(Note(notes[i] - 12), new(0.03f, 0.24f, 0.1f), Oo, Ah, 0.4f * i, vibrato: 0.005f);
        // The start of 1.2 is the fourth step of 0.4, set by hand; a note added to the array would
        // sound on top of this one unless it moves too.
        return patch.Vowel(Note(64 - 12), new(0.03f, 0.6f, 0.4f), Oo, Ah, 1.2f, glide: 0.94f, vibrato: 0.04f);
    }

    /// <summary>
    /// Calls the part count times, each at its own random start, so parts come in no order and may
    /// overlap. Times and the part's own draws come from the same patch, so changing the number or
    /// order of draws alters everything drawn afterwards.
    /// </summary>
    private static Patch Scattered(Patch patch, float from, float to, int count, Action<Patch, float> part)
    {
        for (var i = 0; i < count; i++)
            part(patch, patch.Chance(from, to));
        return patch;
    }

    // A stable seed a name; the runtime's string hash differs between processes.
    private static uint Seed(string name)
    {
        // 32-bit FNV-1a, taken over UTF-16 characters instead of bytes; the name "a" gives
        // 3826002220.
        var hash = 2166136261u;
        // The multiplication is meant to wrap at 32 bits, so it must not run in a checked context.
        foreach (var character in name)
            hash = (hash ^ character) * 16777619u;
        return hash;
    }

    /// <summary>Drops the silence after the last audible sample, keeping a little room.</summary>
    private static float[] TrimEnd(this float[] take)
    {
        // Gives -1 when no sample is louder than the threshold; the take is then cut to the spare
        // room alone.
        var last = Array.FindLastIndex(take, sample => Math.Abs(sample) > 1e-4f);
        // The room is a hundredth of a second, and Min keeps the range inside the array when the
        // sound runs up to its end. At a rate of 44100, a last audible index of 999 keeps 1000 +
        // 441 = 1441 samples. Slicing copies, so the longer buffer is not held on to.
        return take[..Math.Min(take.Length, last + 1 + Patch.Rate / 100)];
    }
}
