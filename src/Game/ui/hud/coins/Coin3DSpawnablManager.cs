/*
 * Hides the layouts, then shows one and has it spawn its coins, since a layout spawns nothing by
 * itself.
 */
using Brisklane.Framework;

namespace Brisklane.Ui;

/// <summary>Chooses a layout of coins by the level number.</summary>
public sealed class Coin3DSpawnablManager : BkBehaviour
{
    public List<Coin3DSpawnable> list = [];
    public Coin3DSpawnable? level1Only;

    public void DOSPAWN(int currentLevel)
    {
        HideLayouts();
        level1Only?.SetActive(false);
        // Level 1 prefers level1Only; with no such layout and an empty list, nothing spawns.
        var layout = currentLevel == 1 && level1Only != null ? level1Only : list.Count > 0 ? list.Get(currentLevel) : null;
        layout?.SetActive(true);
        layout?.SpawnAll();
    }

    protected override void OnCreate() => HideLayouts();

    private void HideLayouts() => list.ForEach(layout => layout.SetActive(false));
}
