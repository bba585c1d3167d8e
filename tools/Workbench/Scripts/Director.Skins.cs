using System.Numerics;
using Brisklane.Meta;
using Strideform.Content.Catalogue;
using Strideform.Content.Characters;
using Strideform.Engine.Animation;
using Strideform.Engine.Graphics;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;

namespace Strideform.Workbench.Scripts;

public partial class Director
{
    private const int SkinTile = 270, SheetColumns = 6;

    /// <summary>Whether <see cref="Shot"/> draws every skin in turn rather than the screen.</summary>
    public bool ShootsSkins { get; set; }

    /// <summary>
    /// Every skin in shop order, from the top left. With the shop open, each is put on its turntable as the shop puts it
    /// there and seen by the shop's own camera from the front, three-quarters and the side, two skins to a row; otherwise
    /// the walker wears each in turn, a frame apart so that the walk goes on, six to a row. Each picture is cut round the
    /// head and shoulders, where the skins differ.
    /// What was on show before is put back.
    /// </summary>
    private PixelTexture SkinsPicture(ICapture host)
    {
        var skins = Items.Skins;
        var view = Singleton<ShopView>.Instance is { previewPlaceholder3D: { } table, shopCamera: { } stage } open && open.Owner.IsActiveInHierarchy
            ? (open, table, stage.Require<Camera>())
            : default((ShopView Shop, Transform Turntable, Camera Camera)?);
        var wearer = view == null ? SceneObject.FindAll<SkinWearer>().FirstOrDefault() ?? throw new ScriptException("neither the shop nor a walker is in view") : null;
        float[] angles = view == null ? [0] : [0, 45, 90];
        var perRow = SheetColumns / angles.Length;
        var sheet = new PixelTexture(SkinTile * SheetColumns, SkinTile * ((skins.Count + perRow - 1) / perRow));
        var worn = SkinManager.Instance?.GetSkin(skin => skin.isUsed);
        for (var i = 0; i < skins.Count; i++)
        {
            var (column, row) = (i % perRow * angles.Length, sheet.Height / SkinTile - 1 - i / perRow);
            if (view is var (shop, turntable, camera))
            {
                shop.UpdateSkinPreview(skins[i]);
                Wait(1);
                var turn = turntable.LocalRotation;
                for (var a = 0; a < angles.Length; a++)
                {
                    turntable.LocalRotation = Quaternion.Euler(0, angles[a], 0);
                    // Drawn a little smaller than the shop draws it, so that the tallest hat fits the tile.
                    var picture = host.Render(camera, 2 * SkinTile, 2 * SkinTile);
                    Paste(sheet, picture, HeadOnScreen(shop.previewInstance!, camera) * (2f * SkinTile / camera.PixelSize.X), column + a, row);
                }
                turntable.LocalRotation = turn;
            }
            else
            {
                wearer!.Wear(skins[i]);
                Frames();
                Paste(sheet, host.RenderScreen(), HeadOnScreen(wearer.skeleton, Camera.Main ?? throw new ScriptException("there is no main camera")), column, row);
            }
        }
        if (view is var (again, _, _))
            again.UpdateSkinPreview(worn);
        else
            wearer!.Wear(worn);
        return sheet;
    }

    /// <summary>Where a figure's head is drawn by a camera, in pixels from the bottom left.</summary>
    private static Vector2 HeadOnScreen(SceneObject figure, Camera camera)
    {
        var head = figure.GetAllInChildren<Transform>().First(bone => bone.Owner.Name == nameof(Bone.Head));
        var point = camera.WorldToScreen(Vector3.Transform(SkinPieces.Skull, head.Rotation) + head.Position);
        return new(point.X, point.Y);
    }

    /// <summary>
    /// Copies a tile of <paramref name="picture"/> into the sheet's cell: the tile centred a little below
    /// <paramref name="centre"/>, kept inside the picture.
    /// </summary>
    private static void Paste(PixelTexture sheet, PixelTexture picture, Vector2 centre, int column, int row)
    {
        var (left, bottom) = (Math.Clamp((int)centre.X - SkinTile / 2, 0, picture.Width - SkinTile), Math.Clamp((int)centre.Y - SkinTile * 9 / 20, 0, picture.Height - SkinTile));
        for (var y = 0; y < SkinTile; y++)
        {
            Array.Copy(picture.Pixels, ((bottom + y) * picture.Width + left) * 4, sheet.Pixels,
                ((row * SkinTile + y) * sheet.Width + column * SkinTile) * 4, SkinTile * 4);
        }
    }
}
