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

    /// <summary>One level marker on a page.</summary>
    public class IWorldMapLevel : Component
    {
        public int level;
        public ParticleSystem? particleCurrentLevel;
        public IThemeData? myData;
        public required Renderer cylinderRenderer;
        public required Renderer rendererBetweenObstacle;

        /// <summary>The bar towards the next marker; a marker may have none.</summary>
        public Transform? betweenLevel;
        public Vector3 lookAtVector = Vector3.Up;
        [NotCopied] public IWorldMapLevel? before;
        [NotCopied] public IWorldMapLevel? after;
        public Text? textLevel;

        public void SetText(int number)
        {
            level = number;
            textLevel?.Content = number.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        public void SetData(IThemeData data) => myData = data;

        public void SetCylinderRenderer(Material material) => cylinderRenderer.Material = material;

        public void SetRendererBetween(Material material) => rendererBetweenObstacle.Material = material;

        public void SetParticleColor(Color color) => particleCurrentLevel?.Colors = [color];

        public void ActivatePartice(bool isActive)
        {
            if (particleCurrentLevel == null)
                return;
            particleCurrentLevel.Owner.SetActive(isActive);
            if (isActive)
                particleCurrentLevel.Play();
        }

        /// <summary>The current level's marker breathes, wider and deeper and back, for ever.</summary>
        public void DOAnimScale()
        {
            var marker = cylinderRenderer.Transform;
            Tween.To(() => marker.LocalScale.X, x => marker.LocalScale = marker.LocalScale with { X = x }, 2, 1).Relative()
                .Looped(Tween.Forever, LoopKind.Yoyo).For(marker);
            Tween.To(() => marker.LocalScale.Z, z => marker.LocalScale = marker.LocalScale with { Z = z }, 2, 1).Relative()
                .Looped(Tween.Forever, LoopKind.Yoyo).For(marker);
        }
    }

    /// <summary>The root of one page: its markers in hierarchy order and the materials of their three states.</summary>
    public class IWorldMapTheme : Component
    {
        [NotCopied] public List<IWorldMapLevel> levels = [];
        public IWorldMapThemeData? datas;
        public required Material matLocked;
        public required Material matCompleted;
        public required Material matCurrent;
        public required Material matGround;

        /// <summary>Links the markers in order and lays out their pieces and the bars between them.</summary>
        public virtual void DOUpdate()
        {
            levels = [.. Owner.GetAllInChildren<IWorldMapLevel>()];
            for (var i = 0; i < levels.Count; i++)
            {
                levels[i].before = i > 0 ? levels[i - 1] : null;
                levels[i].after = i < levels.Count - 1 ? levels[i + 1] : null;
            }

            foreach (var marker in levels)
            {
                marker.rendererBetweenObstacle.Transform.LocalScale = Vector3.One;
                marker.cylinderRenderer.Transform.LocalPosition = new(0.237f, 1.65f, -0.45f);
                marker.rendererBetweenObstacle.Transform.LocalPosition = new(0.5f, 1.2f, 0);
                marker.Transform.Rotation = Quaternion.Identity;
                marker.textLevel?.Transform.LocalEulerAngles = new(90, 0, 0);

                if (marker.betweenLevel is not { } bar)
                    continue;
                if (marker.after is not { } next)
                {
                    bar.Owner.SetActive(false);
                    continue;
                }
                marker.Transform.Position = marker.Transform.Position with { Y = 0 };
                bar.LocalPosition = Vector3.Zero;
                bar.LookAt(next.Transform.Position, marker.lookAtVector);
                bar.Rotation *= Quaternion.Euler(0, -90, 0);
                bar.LocalScale = new(Vector3.Distance(marker.Transform.Position, next.Transform.Position), 1, 1);
                bar.Owner.SetActive(true);
            }
        }

        /// <param name="start">The page's first level number minus one.</param>
        /// <param name="current">The current level's index within the page, from 0.</param>
        public void UpdateLevels(int start, int current)
        {
            UpdateTextLevel(start);
            for (var i = 0; i < levels.Count; i++)
            {
                var marker = levels[i];
                var data = DataOf(i);
                data.isCurrent = i == current;
                data.isCompleted = i < current;
                data.isLocked = i > current;
                marker.SetData(data);
                marker.SetCylinderRenderer(i < current ? matCompleted : i == current ? matCurrent : matLocked);
                if (i == current)
                {
                    marker.SetParticleColor(matCurrent.Color);
                    marker.ActivatePartice(true);
                    marker.DOAnimScale();
                }
                else
                {
                    marker.ActivatePartice(false);
                }
                if (i > 0)
                    levels[i - 1].SetRendererBetween(data.isCompleted || data.isCurrent ? matCompleted : matGround);
            }
        }

        public void UpdateTextLevel(int start)
        {
            for (var i = 0; i < levels.Count; i++)
                levels[i].SetText(start + i + 1);
        }

        // A page with more markers than records gives the extra markers records of their own.
        private IThemeData DataOf(int index)
        {
            var records = datas?.datas ?? [];
            while (records.Count <= index)
                records.Add(new Brisklane.Internal.WorldMap.ThemeData());
            return records[index];
        }
    }

    /// <summary>Shows the page that holds the current level, and hands over to the menu scene, loaded meanwhile, on play.</summary>
    public class IWorldLevelManager : Component
    {
        public required Transform buttonPlay;
        public Curve? animCurveClickPlay;
        public required IWorldMapData worldMapData;
        public IWorldMapTheme? currentTheme;

        /// <summary>The 1-based level number.</summary>
        public required GlobalInt currentLevel;

        [NotCopied] public SceneLoad? _async;

        /// <summary>At least one, so that a page always holds a level.</summary>
        public int levelsByTheme => Math.Max(1, worldMapData.levelsByTheme);

        public int currentLevelToUse => currentLevel.value - 1;

        public virtual void DOStart()
        {
            if (worldMapData.themeDatas.Count == 0)
            {
                Log.Warning("The world map has no page to show.");
                return;
            }
            var page = worldMapData.themeDatas[Math.Max(0, currentLevelToUse) / levelsByTheme % worldMapData.themeDatas.Count];
            foreach (var theme in Owner.GetAllInChildren<IWorldMapTheme>())
            {
                if (theme.Name == page.template.Name)
                {
                    currentTheme ??= theme;
                    return;
                }
                theme.Owner.Destroy();
            }

            currentTheme = Template.Instantiate(page.template);
            currentTheme.datas = page;
            currentTheme.Owner.SetActive(true);
            currentTheme.Transform.SetParent(Transform, keepWorld: true);
            currentTheme.Transform.LocalPosition = Vector3.Zero;
            currentTheme.Transform.Rotation = Quaternion.Identity;
        }

        public void OnClickedButtonPlay()
        {
            if (!IsEnabled)
                return;
            var shrink = Tween.To(() => buttonPlay.LocalScale, scale => buttonPlay.LocalScale = scale, Vector3.Zero, 1).For(buttonPlay);
            if (animCurveClickPlay != null)
                shrink.Eased(animCurveClickPlay);
            FadeManager.instance?.DOFadeIn(AllowSceneActivation);
            if (FadeManager.instance == null)
                AllowSceneActivation();
            IsEnabled = false;
        }

        /// <summary>Lets the menu scene, loaded in the background, take over.</summary>
        public void AllowSceneActivation() => _async?.AllowActivation = true;

        protected override void OnFirstFrame()
        {
            FadeManager.instance?.DOFadeOut();
            DOStart();
            if (currentTheme != null)
            {
                currentTheme.DOUpdate();
                var n = Math.Max(0, currentLevelToUse);
                currentTheme.UpdateLevels(levelsByTheme * (n / levelsByTheme), n % levelsByTheme);
            }
            _async = BkSceneManager.LoadScene(SceneIndex.Menu);
            _async.AllowActivation = false;
        }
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
