using Brisklane.Framework;
using Brisklane.Meta;
using Strideform.Content.Screens.Kit;
using Strideform.Engine.Assets;
using Strideform.Engine.Graphics;

namespace Strideform.Content.Catalogue;

// What the brawler and the runner keep between their pieces.
public static partial class Values
{
    /// <summary>How near the player must come to wake an enemy.</summary>
    public static GlobalFloat BrawlerWakeRange => Entry.Of(() => new GlobalFloat { value = 7 });

    public static GlobalInt RaceOpponentCount => Entry.Of(() => new GlobalInt { value = 3 });

    /// <summary>The player's share of the race run, from 0 to 1.</summary>
    public static GlobalFloat RacePlayerShare => Entry.Of<GlobalFloat>();

    public static GlobalListFloat RaceOpponentShares => Entry.Of<GlobalListFloat>();
}

public static partial class Settings
{
    public static SmileyConfig Smileys => Entry.Of(() => new SmileyConfig
    {
        GameStartedSmileys = [Sprite.Named("smileys/hello")],
        PlayerGetFirstSmileys = [Sprite.Named("smileys/joy")],
        OpponentGetFirstSmileys = [Sprite.Named("smileys/upset")],
    });
}

public static partial class Settings
{
    /// <summary>One shirt for each of the race's opponents, and for the brawler's enemies.</summary>
    public static Material[] RivalShirts => AssetStore.Cached(nameof(RivalShirts), () => new[] { Theme.Violet, Theme.Blue, Theme.Coral }
        .Select(color => new Material { Color = color }).ToArray());
}
