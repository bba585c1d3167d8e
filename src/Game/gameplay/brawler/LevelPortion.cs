using Strideform.Engine.Hosting;
using Strideform.Engine.Physics;
using Strideform.Engine.Scenes;

namespace Brisklane.Scrapwick;

/// <summary>One arena of a brawler level: it is cleared when every enemy in it is dead.</summary>
public sealed class LevelPortion : Component
{
    /// <summary>Hidden once the player walks in.</summary>
    public required Collider triggerZone;

    public List<Enemy> Enemies { get; set; } = [];

    public bool Triggered { get; set; }

    /// <summary>Also true for an arena without enemies.</summary>
    public bool Completed => Enemies.TrueForAll(enemy => enemy.IsDead);

    /// <summary>Switches the arena on and puts its enemies to sleep, ready to notice the player.</summary>
    public void Activate()
    {
        Owner.SetActive(true);
        foreach (var enemy in Enemies)
            enemy.EnableEnemyWhenThePortionIsLoaded();
    }

    /// <summary>The dead are left lying in the scene when the arena goes.</summary>
    public void Deactivate()
    {
        foreach (var enemy in Enemies)
        {
            if (enemy.IsDead)
                enemy.Owner.Transform.SetParent(Owner.Transform.Parent);
        }
        Owner.SetActive(false);
    }

    protected override void OnCreate() => Enemies = [.. Owner.GetAllInChildren<Enemy>()];

    protected override void OnTriggerEnter(Collider other)
    {
        Log.Info($"TRIGGERED WITH {other.Owner.Name}");
        if (other.Owner.GetInParents<Player>() == null)
            return;
        triggerZone.Owner.SetActive(false);
        Triggered = true;
    }
}
