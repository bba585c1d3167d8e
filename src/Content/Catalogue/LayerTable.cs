using Brisklane.Devkit;
using Strideform.Engine.Physics;
using Strideform.Engine.Scenes;

namespace Strideform.Content.Catalogue;

/// <summary>The layers that the game looks up by name.</summary>
public static class LayerTable
{
    /// <summary>The cubes of the finish line.</summary>
    public const int End = 9;

    /// <summary>
    /// The shards of a shattered structure. They fall onto the course but pass through each other and through the walker: a
    /// wall of glass breaks into well over a hundred, which, packed together as they start, would make more contacts than a
    /// frame can solve, and would bar the way that the wall has just opened.
    /// </summary>
    public const int Exploded = 10;

    public static void Define()
    {
        LayerNames.Define(LayersInt.Default, LayersName.Default);
        LayerNames.Define(LayersInt.TransparentFX, LayersName.TransparentFX);
        LayerNames.Define(LayersInt.IgnoreRaycast, LayersName.IgnoreRaycast);
        LayerNames.Define(LayersInt.Water, LayersName.Water);
        LayerNames.Define(LayersInt.UI, LayersName.UI);
        LayerNames.Define(LayersInt.Ground, LayersName.Ground);
        LayerNames.Define(LayersInt.Player, LayersName.Player);
        LayerNames.Define(End, "END");
        LayerNames.Define(Exploded, "ObstacleExploded");
        Simulation.IgnoreLayers(Exploded, Exploded);
        Simulation.IgnoreLayers(Exploded, LayersInt.Player);
    }
}
