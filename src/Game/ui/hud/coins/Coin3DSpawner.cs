using System.Numerics;
using Brisklane.Framework;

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
