using Brisklane.Framework;
using Brisklane.Scrapwick;
using Strideform.Engine.Scenes;
using Strideform.Engine.Timing;

namespace Strideform.Content.Wiring;

/// <summary>
/// Counts the blows that land on each enemy: every one adds to the combo and staggers the enemy, and the third fells it.
/// Strikes do nothing by themselves, so the player's hands carry <see cref="HitSensor"/>s that report here.
/// </summary>
public sealed class Blows : Component
{
    public const int ToFell = 3;

    /// <summary>Two touches closer than this are one blow, as a hand brushes a body more than once.</summary>
    public const float Apart = 0.35f;

    private readonly Dictionary<Enemy, (int Count, float At)> _landed = [];

    public required HitComboManager Combo { get; init; }

    public void Land(Enemy enemy)
    {
        if (enemy.IsDead || GameManager.instance is not { gameHasStarted: true })
            return;
        var (count, at) = _landed.GetValueOrDefault(enemy, (0, float.NegativeInfinity));
        if (Time.Now - at < Apart)
            return;
        _landed[enemy] = (++count, Time.Now);
        Combo.Hit();
        if (count >= ToFell)
            enemy.RagdollControllerInstance.OnDeath();
        else
            enemy.ReactToHit();
    }
}
