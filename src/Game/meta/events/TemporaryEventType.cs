namespace Brisklane.Meta;

/// <summary>The timed bonus events. Saves hold these numbers.</summary>
public enum TemporaryEventType
{
    GOLD_BONUS = 0,
    SPEED_BONUS = 1,
    FREE_SKIN = 2,
    NONE = 3,
}
