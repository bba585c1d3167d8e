using Strideform.Engine.Scenes;

namespace Strideform.Content.Screens.Widgets;

/// <summary>Roots that belong to a page but cannot hang under its canvas. They come and go with the page.</summary>
public sealed class Companions(params SceneObject[] roots) : Component
{
    protected override void OnCreate() => Array.ForEach(roots, root => root.Spawn());

    protected override void OnEnable() => Array.ForEach(roots, root => root.SetActive(true));

    protected override void OnDisable() => Array.ForEach(roots, root => root.SetActive(false));
}
