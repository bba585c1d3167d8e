using Strideform.Engine.Assets;

namespace Brisklane.Internal
{
    /// <summary>The world map's pages: how many level markers each holds, and the page templates taken in turn.</summary>
    public class IWorldMapData : ConfigAsset
    {
        public int levelsByTheme = 8;
        public List<IWorldMapThemeData> themeDatas = [];
    }

    /// <summary>One page template, and one record for each of its markers in order.</summary>
    public class IWorldMapThemeData : ConfigAsset
    {
        public required IWorldMapTheme template;
        public List<IThemeData> datas = [];
    }

    /// <summary>A marker's state; each update sets exactly one flag.</summary>
    public class IThemeData
    {
        public bool isCurrent;
        public bool isCompleted;
        public bool isLocked;
    }
}

namespace Brisklane.Internal.WorldMap
{
    public sealed class WorldLevelManager : IWorldLevelManager;

    public sealed class WorldMapData : IWorldMapData;

    public sealed class WorldMapLevel : IWorldMapLevel;

    public sealed class WorldMapTheme : IWorldMapTheme;

    public sealed class WorldMapThemeData : IWorldMapThemeData;

    public sealed class ThemeData : IThemeData;
}
