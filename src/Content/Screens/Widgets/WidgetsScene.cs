using System.Numerics;
using Brisklane.Devkit;
using Brisklane.Ui;
using Strideform.Content.Scenery;
using Strideform.Content.Screens.Kit;
using Strideform.Content.Wiring;
using Strideform.Engine.Canvas;
using Strideform.Engine.Graphics;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;
using Strideform.Engine.Tweens;

namespace Strideform.Content.Screens.Widgets;

/// <summary>One page of the showroom.</summary>
/// <param name="Name">Its title, and the name of the button that opens it.</param>
/// <param name="Build">The pieces, with the controls that exercise them.</param>
/// <param name="ShowsWorld">Leaves out the backdrop, for pieces that stand in the world.</param>
public sealed record Exhibit(string Name, Func<SceneObject> Build, bool ShowsWorld = false);

/// <summary>
/// The showroom of every piece that the walking game leaves off. It takes the game scene's place under the menus, without a
/// level, so the pieces that need the hub or the player's coins have the real ones.
/// </summary>
public static class WidgetsScene
{
    private static readonly Exhibit[] Exhibits =
    [
        new("Bars", ProgressExhibits.Bars),
        new("Stars", ProgressExhibits.Stars),
        new("Fever", ProgressExhibits.Fever),
        new("Score", HubExhibits.Score),
        new("Rank", HubExhibits.RankAndMunition),
        new("Tutorial", HubExhibits.Tutorial, ShowsWorld: true),
        new("Buttons", ButtonExhibits.LevelButtons),
        new("Offer", ButtonExhibits.FixedOffer),
        new("Level", LevelExhibits.Ends, ShowsWorld: true),
        new("Upgrades", MetaExhibits.TabbedUpgrades),
        new("Skins", MetaExhibits.SkinCheats),
        new("Rewards", MetaExhibits.Rewards),
        new("Extras", ExtraExhibits.Build),
        new("Free chest", LiveOpsExhibits.FreeChest),
        new("Start offer", LiveOpsExhibits.StartOffer),
        new("New item", LiveOpsExhibits.NewItem),
    ];

    public static IEnumerable<SceneObject> Build()
    {
        var index = Ui.Box("Index", 1000, 1300, new GridLayout { CellSize = new(310, 130), Spacing = new(24), Alignment = Anchor.Top });
        var canvas = Hub.Canvas("Widgets", Sorting.Screen, IMenuManager.instance!.UI_CAM,
            Ui.Page("WIDGETS", Theme.Blue, Color.Hex(0x7FE3F0), index.At(0, -160)).As(out var front));
        foreach (var exhibit in Exhibits)
        {
            var page = Page(exhibit, front);
            index.With(Ui.Button(exhibit.Name, exhibit.Name.ToUpperInvariant(), Theme.Plain, 310, 130)
                .OnClick(page.SetActive, true).OnClick(front.SetActive, false));
            canvas.With(page);
        }

        var camera = new SceneObject("Camera", new Camera { Layers = ~LayerMask.Of(LayersInt.UI) }).Tagged(Tags.MainCamera);
        return
        [
            camera.At(0, 6, -13).Rotated(20, 0, 0), Seascape.Sun().Owner, Seascape.Build(), Track.Stretch(new(0, 0, -6), new(0, 0, 30)),
            canvas.With(new LiftsCurtain()),
        ];
    }

    /// <summary>The controls of a page, along its foot.</summary>
    public static SceneObject Controls(params ReadOnlySpan<(string Name, Action Does)> controls)
    {
        var grid = Ui.Box("Controls", 1000, 420, new GridLayout { CellSize = new(310, 120), Spacing = new(24), Alignment = Anchor.Bottom });
        foreach (var (name, does) in controls)
            grid.With(Ui.Button(name, name.ToUpperInvariant(), Theme.Blue, 310, 120).OnClick(does));
        return grid.Pin(Anchor.Bottom, 0, 280);
    }

    private static SceneObject Page(Exhibit exhibit, SceneObject front)
    {
        var title = exhibit.Name.ToUpperInvariant();
        var page = exhibit.ShowsWorld
            ? Ui.Layer(title, Ui.Label(title, TypeSize.Title).Pin(Anchor.Top, 0, -260))
            : Ui.Page(title, Color.Hex(0x2A3A9E), Color.Hex(0x1B8FD6));
        return page.With(exhibit.Build(), Ui.BackButton().OnClick(page.SetActive, false).OnClick(front.SetActive, true)).Inactive();
    }
}
