/*
 * Holds the pieces of one marker and gives the page small methods to change them. IWorldMapTheme
 * writes the neighbours, number, record and materials, and then starts the particles and the
 * breathing on the current level's marker alone. The marker decides nothing itself, and a missing
 * label or particle system is skipped.
 */
using System.Numerics;
using Strideform.Engine.Canvas;
using Strideform.Engine.Graphics;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;
using Strideform.Engine.Tweens;

namespace Brisklane.Internal
{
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
        /// <summary>
        /// The up direction given to LookAt when the page aims the bar, which settles the bar's
        /// roll.
        /// </summary>
        public Vector3 lookAtVector = Vector3.Up;
        [NotCopied] public IWorldMapLevel? before;
        [NotCopied] public IWorldMapLevel? after;
        public Text? textLevel;

        public void SetText(int number)
        {
            level = number;
            textLevel?.Content = number.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        /// <summary>
        /// Keeps a reference to the page's record, not a copy, so later changes to its flags show
        /// here.
        /// </summary>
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
            // Relative adds 2 to the starting scale, so 1 swings to 3 and back, a second each way.
            // X and Z have separate tweens that each rewrite one axis, so neither undoes the
            // other.
            var marker = cylinderRenderer.Transform;
            Tween.To(() => marker.LocalScale.X, x => marker.LocalScale = marker.LocalScale with { X = x }, 2, 1).Relative()
                .Looped(Tween.Forever, LoopKind.Yoyo).For(marker);
            Tween.To(() => marker.LocalScale.Z, z => marker.LocalScale = marker.LocalScale with { Z = z }, 2, 1).Relative()
                .Looped(Tween.Forever, LoopKind.Yoyo).For(marker);
        }
    }
}
