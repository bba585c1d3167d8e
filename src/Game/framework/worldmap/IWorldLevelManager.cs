/*
 * Runs the world map scene. On the first frame it finds or creates the page, has it link its
 * markers and then colour them, and starts loading the menu scene with activation held back. A
 * click on play shrinks the button and releases the menu, through the fade's callback if there is
 * a FadeManager and directly if not. DOStart must come before the layout, which works on the
 * currentTheme it leaves.
 */
using System.Numerics;
using Brisklane.Framework;
using Brisklane.Ui;
using Strideform.Engine.Hosting;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;
using Strideform.Engine.Tweens;

namespace Brisklane.Internal
{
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

        /// <summary>
        /// Counts from 0. A stored level of 0 gives -1, so DOStart and OnFirstFrame clamp it before
        /// dividing.
        /// </summary>
        public int currentLevelToUse => currentLevel.value - 1;

        public virtual void DOStart()
        {
            if (worldMapData.themeDatas.Count == 0)
            {
                Log.Warning("The world map has no page to show.");
                return;
            }
            // With 8 levels a page and 3 pages, level 11 has index 10 and 10 / 8 = 1, the second
            // page; level 25 gives 3 % 3 = 0, the first page again.
            var page = worldMapData.themeDatas[Math.Max(0, currentLevelToUse) / levelsByTheme % worldMapData.themeDatas.Count];
            foreach (var theme in Owner.GetAllInChildren<IWorldMapTheme>())
            {
                // A page already in the scene is matched by its template's name and used instead
                // of a new copy; those met before it are destroyed.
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
            // The enabled flag makes play work once, as the first click clears it below.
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
                // Level 11 with 8 a page gives a start of 8 and a current of 2: numbers from 9,
                // third marker current.
                currentTheme.UpdateLevels(levelsByTheme * (n / levelsByTheme), n % levelsByTheme);
            }
            _async = BkSceneManager.LoadScene(SceneIndex.Menu);
            // Without this the menu could take over as soon as it had loaded, before any click.
            _async.AllowActivation = false;
        }
    }
}
