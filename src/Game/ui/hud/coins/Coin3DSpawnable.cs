namespace Brisklane.Ui;

/// <summary>One layout of coins, which spawns only when it is told to.</summary>
public sealed class Coin3DSpawnable : Coin3DSpawner
{
    protected override void OnFirstFrame() { }
}
