using Strideform.Content.Catalogue;
using Strideform.Engine.Assets;
using Strideform.Engine.Graphics;
using Strideform.Engine.Scenes;

namespace Strideform.Content.Scenery;

/// <summary>Shorthand for art made of generated meshes.</summary>
public static class Models
{
    /// <summary>White plastic, for meshes that carry their own colours.</summary>
    public static Material Plastic => Entry.Of<Material>();

    /// <summary>A mesh that is modelled once a run. Everything that shows the same one is drawn in one call.</summary>
    public static Mesh Shared(object key, Func<MeshBuilder, MeshBuilder> model) =>
        AssetStore.Cached(key, () => model(new()).Build($"{key}"));

    public static SceneObject Model(string name, Mesh mesh, params Material[] materials) =>
        new(name, new MeshRenderer { Mesh = mesh, Materials = materials });

    public static SceneObject Shadowless(this SceneObject model)
    {
        foreach (var renderer in model.GetAllInChildren<Renderer>(includeInactive: true))
            renderer.CastsShadows = false;
        return model;
    }
}
