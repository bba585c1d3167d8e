/*
 * Declares sealed component types that add no behaviour; only the last one carries data, a set of
 * scene flags that start out false.
 */
using Strideform.Engine.Scenes;

namespace Brisklane.Devkit;

// Editor components with no behaviour in the game.
public sealed class AspectUtility : Component;

public sealed class AspectUtility45 : Component;

public sealed class DrawNormals : Component;

public sealed class FadeSample : Component;

public sealed class CustomEditorDuplicator : Component;

public sealed class EditorLaunchGameFromAnywhere : Component
{
    public bool scene0, scene1, scene2, scene3, scene4;
}
