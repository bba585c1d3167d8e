/*
 * Turns the markers below a page's root into a linked path and shows the player's progress along
 * it. DOUpdate must run first, because it fills the levels list that the other methods walk;
 * before that, UpdateLevels has nothing to change. UpdateLevels then numbers the markers, writes
 * each one's state into its record in the page data, and picks materials from that state.
 */
using System.Numerics;
using Strideform.Engine.Graphics;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;

namespace Brisklane.Internal
{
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
                // The first and last markers get null on their open side, and a null after is what
                // hides the last bar below.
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
                // The marker moves before the bar is measured, because the distance below starts
                // from its position.
                marker.Transform.Position = marker.Transform.Position with { Y = 0 };
                bar.LocalPosition = Vector3.Zero;
                bar.LookAt(next.Transform.Position, marker.lookAtVector);
                // LookAt aims the bar's forward axis at the next marker, and the quarter turn lays
                // its X axis along that line instead. X is then stretched to the distance: for
                // markers 5 apart the scale is (5, 1, 1), which spans the gap if the bar is one
                // unit long.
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
                // Records stay in the page data between updates, so all three flags are rewritten
                // to clear an earlier state. With current at 2, markers 0 and 1 are completed, 2
                // is current and the rest are locked.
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
                // The bar leading here belongs to the previous marker, so it is coloured one step
                // late, once this marker's state is known. With current at 2, the bars from 0 and
                // 1 look completed and the bar from 2 gets the ground material.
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
            // With page data, new records are added to its own list and found again by the next
            // update. Without it, each call fills a temporary list up to the index, and only the
            // marker keeps the record returned.
            var records = datas?.datas ?? [];
            while (records.Count <= index)
                records.Add(new Brisklane.Internal.WorldMap.ThemeData());
            return records[index];
        }
    }
}
