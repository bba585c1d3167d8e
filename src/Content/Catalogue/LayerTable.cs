namespace Strideform.Content.Catalogue;

/// <summary>The layers that the game looks up by name.</summary>
public static class LayerTable
{
    /// <summary>The cubes of the finish line.</summary>
    public const int End = 9;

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
    }
}
