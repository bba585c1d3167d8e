using Strideform.Content.Catalogue;
using Strideform.Content.Characters;

namespace Strideform.Tests.Journeys;

/// <summary>The skin bar earned by walking the level run as it stands, each level with the stored gait that wins it.</summary>
public sealed class SkinProgressJourneys : IDisposable
{
    private readonly Journey _game = new();

    public SkinProgressJourneys() => _game.UntilLoaded();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Walking_the_levels_without_skips_the_tenth_win_outside_bonus_levels_is_level_12_and_offers_a_skin()
    {
        var wins = 0;
        while (true)
        {
            var (level, isBonus) = (_game.State.Level, Values.IsLevelBonus.value);
            _game.WalkToTheFinish();
            wins += isBonus ? 0 : 1;
            if (Onwards())
            {
                Assert.Equal((10, 12), (wins, level));
                break;
            }
            Assert.True(wins < 10, $"Ten wins, the last at level {level}, offered no skin.");
        }
        var offered = SkinProgressionManager.GetNextSkin()!.itemName;
        _game.Tap("ClaimSkin");
        _game.UntilReloaded(15);
        Assert.Equal(offered, _game.State.Skin);
        Assert.Equal(offered["Skin_".Length..], GameManager.Required.player!.Owner.Get<SkinWearer>()?.Wearing);
        Assert.Equal(13, _game.State.Level);
    }

    /// <summary>Leaves the level's end the way the screen offers; true at the skin's offer.</summary>
    private bool Onwards()
    {
        _game.Until(() => _game.CanTap("ClaimSkin") || _game.CanTap("Claim") || _game.CanTap("Next"), 15);
        if (_game.CanTap("ClaimSkin"))
            return true;
        // The keys of these levels do not yet open the chest room, so each way leads straight to the next level.
        _game.Tap(_game.CanTap("Claim") ? "Claim" : "Next");
        _game.UntilReloaded();
        return false;
    }
}
