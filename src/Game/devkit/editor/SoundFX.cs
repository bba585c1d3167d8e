/*
 * Holds one string constant for each sound effect, so that callers name a sound through a checked
 * identifier rather than a literal. Each value comes from nameof and therefore equals its own
 * identifier, letter for letter.
 */
namespace Brisklane.Devkit;

/// <summary>The names under which the sound manager plays its effects.</summary>
public static class SoundFX
{
    /// <summary>
    /// Renaming a constant with nameof also changes the string, so whatever stores or looks up the
    /// old name has to change with it.
    /// </summary>
    public const string SOUND_AHH = nameof(SOUND_AHH);
    /// <summary>
    /// The digits belong to the name as one run, with no underscores between them.
    /// </summary>
    public const string SOUND_BEEP_321 = nameof(SOUND_BEEP_321);
    public const string SOUND_BEEP_START = nameof(SOUND_BEEP_START);
    public const string SOUND_BHOOS = nameof(SOUND_BHOOS);
    public const string SOUND_BOOSTER = nameof(SOUND_BOOSTER);
    public const string SOUND_BREAK_LEG = nameof(SOUND_BREAK_LEG);
    public const string SOUND_CANNON = nameof(SOUND_CANNON);
    public const string SOUND_CHECKPOINT = nameof(SOUND_CHECKPOINT);
    public const string SOUND_CLAP = nameof(SOUND_CLAP);
    public const string SOUND_CLAP_AND_CHEERS = nameof(SOUND_CLAP_AND_CHEERS);
    public const string SOUND_CLAP_BONUS_CHESS_END = nameof(SOUND_CLAP_BONUS_CHESS_END);
    public const string SOUND_CLICK = nameof(SOUND_CLICK);
    public const string SOUND_COIN = nameof(SOUND_COIN);
    public const string SOUND_FANFARE = nameof(SOUND_FANFARE);
    public const string SOUND_GET_KEY_IN_GAME = nameof(SOUND_GET_KEY_IN_GAME);
    public const string SOUND_IMPACT = nameof(SOUND_IMPACT);
    public const string SOUND_JUMP = nameof(SOUND_JUMP);
    public const string SOUND_LOSER = nameof(SOUND_LOSER);
    public const string SOUND_OHH = nameof(SOUND_OHH);
    /// <summary>
    /// The singular NOTE is used for one and the plural NOTES for two and three, so these three
    /// names cannot be built from a number word and one fixed pattern.
    /// </summary>
    public const string SOUND_ONE_NOTE_UI_KEY = nameof(SOUND_ONE_NOTE_UI_KEY);
    public const string SOUND_PAPER = nameof(SOUND_PAPER);
    public const string SOUND_SHOT_BULLET = nameof(SOUND_SHOT_BULLET);
    public const string SOUND_STEP = nameof(SOUND_STEP);
    public const string SOUND_STOMP = nameof(SOUND_STOMP);
    public const string SOUND_THREE_NOTES_UI_KEY = nameof(SOUND_THREE_NOTES_UI_KEY);
    public const string SOUND_TOO_BAD = nameof(SOUND_TOO_BAD);
    public const string SOUND_TWO_NOTES_UI_KEY = nameof(SOUND_TWO_NOTES_UI_KEY);
    public const string SOUND_UNLOCK_CHESS = nameof(SOUND_UNLOCK_CHESS);
    public const string SOUND_UPGRADE = nameof(SOUND_UPGRADE);
    public const string SOUND_WEE = nameof(SOUND_WEE);
    public const string SOUND_YEAH = nameof(SOUND_YEAH);
}
