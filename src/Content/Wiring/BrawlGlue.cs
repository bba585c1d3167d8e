using Brisklane.Scrapwick;
using Player = Brisklane.Scrapwick.Player;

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

/// <summary>
/// The level bar counts the arenas: a step of it for each one cleared. The arenas' step comes as a step that is not
/// perfect, which the fraction bar takes for no step at all, and the last arena raises none: the win fills the bar.
/// </summary>
public sealed class ShowsArenasCleared : Component
{
    public required int Arenas { get; init; }

    /// <summary>After the level flow has set the bar up with a single step.</summary>
    public void OnGameManagerStarted() => Events.InitMenuManager.Raise(Settings.CurrentLevel.currentLevel, Arenas);

    public void OnStep(bool isPerfect) => Events.IncrementProgression.Raise();
}

/// <summary>Declares the level won once its last arena is cleared.</summary>
public sealed class WinsWhenCleared : Component
{
    public required LevelPortionManager Arenas { get; init; }

    public required Player Player { get; init; }

    private bool _isWon;

    protected override void OnFrame()
    {
        if (_isWon || Arenas.PortionCount == 0 || Arenas.CurrentPortion != Arenas.portions[^1] || !Arenas.CurrentPortion.Completed
            || GameManager.instance is not { gameHasStarted: true } manager)
            return;
        _isWon = true;
        manager.OnSuccess();
        Player.OnSuccess();
        HitComboManager.Instance?.OnFinish();
    }
}

/// <summary>A hazard: the player's fighter dies on touching it.</summary>
public sealed class KillsFighter : Component
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Owner.GetInParents<Player>() is { IsDead: false } player)
            player.RagdollControllerInstance.OnDeath();
    }
}

/// <summary>Keeps an object, such as the camera's target, at the point that the player's fighter wants looked at.</summary>
public sealed class TracksFighter : Component
{
    public required Player Player { get; init; }

    protected override void OnLateFrame() => Transform.Position = Player.CameraLookAtPos;
}

/// <summary>Gives a text the face colour of the material that stands for it.</summary>
public sealed class TakesFaceColour : Component
{
    public required Text Text { get; init; }

    public required Material Material { get; init; }

    protected override void OnLateFrame() => Text.Color = Material.GetColor(HitComboManager.FaceColor);
}
