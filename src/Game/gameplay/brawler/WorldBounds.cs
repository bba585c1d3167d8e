/*
 * Gathers the box colliders of its hierarchy on creation, inactive ones included and in place of
 * any authored list, so that one call switches them all.
 */
using Strideform.Engine.Physics;
using Strideform.Engine.Scenes;

namespace Brisklane.Scrapwick;

/// <summary>The walls around a brawler level, switched together.</summary>
public sealed class WorldBounds : Component
{
    public bool showGizmos;
    public List<BoxCollider> colliders = [];

    public void ActivateBounds(bool val)
    {
        foreach (var box in colliders)
            box.IsEnabled = val;
    }

    protected override void OnCreate() => colliders = [.. Owner.GetAllInChildren<BoxCollider>(includeInactive: true)];
}
