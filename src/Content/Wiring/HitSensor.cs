using Brisklane.Scrapwick;
using Strideform.Engine.Physics;
using Strideform.Engine.Scenes;

namespace Strideform.Content.Wiring;

/// <summary>On one of the player's hands: reports the enemy that it touches.</summary>
public sealed class HitSensor : Component
{
    public required Blows Blows { get; init; }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Owner.GetInParents<Enemy>() is { } enemy)
            Blows.Land(enemy);
    }
}
