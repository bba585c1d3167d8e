/*
 * Opens the world map at a stored level and checks the page's markers, materials and connecting
 * bars straight from the scene's objects, then follows Play into the game. A page holds eight
 * levels, and the current marker's index is the stored level less the page's first.
 */
using System.Numerics;
using Brisklane.Internal;
using Strideform.Engine.Scenes;

namespace Strideform.Tests.Journeys;

/// <summary>The world map as the workbench's scene shows it, from the stored level to the game.</summary>
public sealed class WorldMapJourneys
{
    /// <summary>
    /// Level 12 lies on the page from 9 to 16, at index 12 - 9 = 3: markers 0 to 2 are completed, 3
    /// is current and 4 to 7 are locked.
    /// </summary>
    [Theory]
    [InlineData(1, "Lagoon isle", 1, 0)]
    [InlineData(9, "Candy isle", 9, 0)]
    [InlineData(12, "Candy isle", 9, 3)]
    [InlineData(17, "Lagoon isle", 17, 0)]
    public void The_map_shows_the_page_of_the_stored_level_and_its_markers(int level, string page, int first, int current)
    {
        using var map = new Journey($"--scene world-map --level {level}");
        map.Until("Play");
        map.Wait(0.5f);

        var theme = Assert.Single(SceneObject.FindAll<IWorldMapTheme>());
        Assert.Equal(page, theme.Name);
        Assert.Equal(Enumerable.Range(first, 8), theme.levels.Select(marker => marker.level));
        Assert.Equal(Enumerable.Range(first, 8).Select(n => n.ToString()), theme.levels.Select(marker => marker.textLevel!.Content));
        for (var i = 0; i < 8; i++)
        {
            var (marker, data) = (theme.levels[i], theme.levels[i].myData!);
            Assert.Equal((i < current, i == current, i > current), (data.isCompleted, data.isCurrent, data.isLocked));
            Assert.Same(i < current ? theme.matCompleted : i == current ? theme.matCurrent : theme.matLocked, marker.cylinderRenderer.Material);
            Assert.Equal(i == current, marker.particleCurrentLevel!.Owner.IsActive);
            // The stretch between two markers belongs to the earlier one, so it is checked from
            // the later. At level 12 those of markers 0 to 2 are completed, and those of 3 to 6
            // are plain ground.
            if (i > 0)
                Assert.Same(i <= current ? theme.matCompleted : theme.matGround, theme.levels[i - 1].rendererBetweenObstacle.Material);
        }

        // Each bar runs from its marker to the next one.
        var (from, to) = (theme.levels[0], theme.levels[1]);
        Assert.Equal(Vector3.Distance(from.Transform.Position, to.Transform.Position), from.betweenLevel!.LocalScale.X, 1e-4f);
        Near.Equal(to.Transform.Position, from.betweenLevel.TransformPoint(Vector3.UnitX), 1e-3f);
        // The last marker has no next one, so its bar may be missing or inactive.
        Assert.False(theme.levels[^1].betweenLevel?.Owner.IsActive ?? false);
    }

    [Fact]
    public void Play_leads_into_the_game_at_the_stored_level_and_a_second_tap_does_nothing()
    {
        using var map = new Journey("--scene world-map --level 12");
        map.Until("Play");
        var manager = SceneObject.Find<IWorldLevelManager>()!;
        map.Tap("Play");
        // Called directly as the second tap, right after the first and before the scene has
        // changed.
        manager.OnClickedButtonPlay();
        Assert.False(manager.IsEnabled);
        map.Until(() => map.State.Scene == "game");
        map.Until("Settings");
        Assert.Equal(12, map.State.Level);
    }
}
