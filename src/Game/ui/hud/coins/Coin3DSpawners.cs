namespace Brisklane.Ui;

/// <summary>Places pooled coins at five times their template's size.</summary>
public abstract class Coin3DSpawner : Spawnable<Coin3D>
{
    public const float CoinScale = 5;

    public override Coin3D? Spawn(Vector3 localPosition)
    {
        var coin = base.Spawn(localPosition);
        coin?.Transform.SetScale(CoinScale);
        return coin;
    }
}

/// <summary>One layout of coins, which spawns only when it is told to.</summary>
public sealed class Coin3DSpawnable : Coin3DSpawner
{
    protected override void OnFirstFrame() { }
}

/// <summary>One coin at its own place, or two, one above the other.</summary>
public sealed class Coin3DSelfSpawn : Coin3DSpawner
{
    public bool doubleCoins;

    protected override void OnFirstFrame()
    {
        localPositions = doubleCoins ? [new(0, 1.5f, 0), new(0, -1.5f, 0)] : [Vector3.Zero];
        SpawnAll();
    }
}

/// <summary>Chooses a layout of coins by the level number.</summary>
public sealed class Coin3DSpawnablManager : BkBehaviour
{
    public List<Coin3DSpawnable> list = [];
    public Coin3DSpawnable? level1Only;

    public void DOSPAWN(int currentLevel)
    {
        HideLayouts();
        level1Only?.SetActive(false);
        var layout = currentLevel == 1 && level1Only != null ? level1Only : list.Count > 0 ? list.Get(currentLevel) : null;
        layout?.SetActive(true);
        layout?.SpawnAll();
    }

    protected override void OnCreate() => HideLayouts();

    private void HideLayouts() => list.ForEach(layout => layout.SetActive(false));
}
