using Strideform.Engine.Canvas;
using Strideform.Engine.Scenes;

namespace Brisklane.Meta;

/// <summary>The room's grid: a fresh set of closed chests at each visit, made from the chest template.</summary>
public sealed class ChestArea : Component
{
    /// <summary>Each copy is named after it, with its place in the grid from 1.</summary>
    public Chest? chest;

    /// <summary>Lays the chests out; the area's own object when unset.</summary>
    public SceneObject? chestGrid;
    public List<Chest> chests = [];

    /// <summary>Makes the chests missing up to <paramref name="numberOfChests"/>, each starting to giggle 0.1 s after the one before.</summary>
    public void FillGrid(int numberOfChests)
    {
        var parent = (chestGrid ?? Owner).Transform;
        var missing = numberOfChests - chests.Count;
        for (var i = 0; i < missing; i++)
        {
            var copy = chest != null ? Template.Instantiate(chest, parent) : Template.Instantiate(new SceneObject("Chest", new Button(), new Chest()), parent).Require<Chest>();
            copy.Owner.Name = (chest?.Owner.Name ?? "Chest") + (chests.Count + 1);
            chests.Add(copy);
        }

        for (var i = 0; i < chests.Count; i++)
            chests[i].SetUp(0.1f * i);
    }

    public bool IsChestAvailable() => chests.Exists(each => !each.isOpen);

    /// <summary>A bare part for a room authored without templates: it works, and the picture has nothing of it.</summary>
    internal static T Spawned<T>(T part, string name, Transform parent) where T : Component =>
        Template.Instantiate(new SceneObject(name, part), parent).Require<T>();

    public void Clean()
    {
        foreach (var each in chests)
        {
            each.Clean();
            each.Owner.Destroy();
        }

        chests.Clear();
    }
}
