using System.Numerics;

namespace Brisklane.Ui;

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
