using Strideform.Engine.Scenes;

namespace Brisklane.Framework;

/// <summary>Marks a vector field to be dragged as a handle in the editor.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class DraggablePoint : Attribute;

/// <summary>The favourite assets of an editor window.</summary>
public sealed class CustomWindowsWithAssetIWantToAddToFavorite : SOSingleton<CustomWindowsWithAssetIWantToAddToFavorite>;

public sealed class BkIMages : Component;
