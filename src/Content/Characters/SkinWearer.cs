using Brisklane.Meta;
using Strideform.Content.Catalogue;
using Strideform.Engine.Animation;
using Strideform.Engine.Assets;
using Strideform.Engine.Graphics;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;

namespace Strideform.Content.Characters;

/// <summary>
/// Dresses the walker in the worn skin: at each load, and whenever the player wears another. The skin's pieces replace
/// the walker's own hair, face and shoes, and its shirt and skin tone those of the world's palette, as the shop shows it;
/// a skin without pieces of its own leaves the walker as it is built. Only meshes change: no body, joint or collider.
/// </summary>
public sealed class SkinWearer : Component
{
    /// <summary>The physical skeleton, whose bones are named after <see cref="Bone"/>.</summary>
    public required SceneObject skeleton;

    [NotCopied]
    private readonly List<SceneObject> _worn = [];

    [NotCopied]
    private SkinManager? _manager;

    // Which of the palette's surfaces each recoloured mesh was built with, so that the walker's own look can come back.
    [NotCopied]
    private readonly Dictionary<MeshRenderer, Surface> _surfaces = [];

    /// <summary>The look of a skin of the catalogue; none for the walker's own look.</summary>
    public static SkinLook? LookOf(Skin? skin) =>
        skin == null || skin.itemName == "Skin_" + SkinLook.All[0].Name ? null : SkinLook.All.FirstOrDefault(look => "Skin_" + look.Name == skin.itemName);

    /// <summary>The skin whose pieces are on; none while the walker wears its own look.</summary>
    public string? Wearing { get; private set; }

    public void Wear(Skin? skin)
    {
        foreach (var piece in _worn)
            piece.Destroy();
        _worn.Clear();
        var look = LookOf(skin);
        Wearing = look?.Name;
        var (head, feet) = (Find(Bone.Head), new[] { Find(Bone.LeftFoot), Find(Bone.RightFoot) });
        head?.Transform.Find("Face/Hair")?.Owner.SetActive(look == null);
        head?.Transform.Find("Face/Features")?.Owner.SetActive(look == null);
        foreach (var foot in feet)
            foot?.Transform.Find("Shoe")?.Owner.SetActive(look == null);
        Recolour(look);
        if (look == null)
            return;
        if (head?.Transform.Find("Face") is { } face)
            _worn.Add(Template.Instantiate(SkinPieces.Head(look), face));
        foreach (var foot in feet.OfType<SceneObject>())
            _worn.Add(Template.Instantiate(SkinPieces.Shoe(look), foot.Transform));
    }

    protected override void OnFirstFrame()
    {
        _manager = SkinManager.Instance;
        _manager?.OnSkinSelected += Wear;
        Wear(_manager?.GetSkin(skin => skin.isUsed));
    }

    protected override void OnDestroy() => _manager?.OnSkinSelected -= Wear;

    /// <summary>The shirt and the bare skin take the look's colours, or the palette's again for the walker's own look.</summary>
    private void Recolour(SkinLook? look)
    {
        var (shirt, skin) = look == null ? (Surfaces.Shirt, Surfaces.Skin) : (Colour(look, "shirt", look.Shirt), Colour(look, "skin", look.SkinTone));
        foreach (var renderer in skeleton.GetAllInChildren<MeshRenderer>(includeInactive: true))
        {
            if (_surfaces.TryGetValue(renderer, out var surface) || IsSurface(renderer.Material, out surface))
                renderer.Material = (_surfaces[renderer] = surface) == Surface.Shirt ? shirt : skin;
        }
    }

    private static bool IsSurface(Material? material, out Surface surface)
    {
        surface = material == Surfaces.Shirt ? Surface.Shirt : Surface.Skin;
        return material == Surfaces.Shirt || material == Surfaces.Skin;
    }

    private static Material Colour(SkinLook look, string part, Color color) =>
        AssetStore.Cached((typeof(SkinWearer), look.Name, part), () => new Material { Color = color });

    private enum Surface { Shirt, Skin }

    private SceneObject? Find(Bone bone) => skeleton.GetAllInChildren<Transform>(includeInactive: true).FirstOrDefault(t => t.Owner.Name == bone.ToString())?.Owner;
}
