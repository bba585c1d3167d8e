using Brisklane.Framework;
using Brisklane.Meta;
using Brisklane.Services;
using Strideform.Content.Catalogue;
using Strideform.Content.Characters;

namespace Strideform.Tests.Journeys;

/// <summary>The skin bar earned by walking the level run as it stands, each level with the stored gait that wins it.</summary>
public sealed class SkinProgressJourneys : IDisposable
{
    private Journey _game = null!;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Walking_the_levels_without_skips_the_tenth_win_outside_bonus_levels_is_level_12_and_offers_a_skin()
    {
        Launch();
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

    [Fact]
    public void A_bonus_level_won_after_a_full_bar_offers_its_claim_without_the_bar_and_pays_its_coins()
    {
        var game = Launch("--level 12");
        SkinProgressionManager.progress = 9;
        game.WalkToTheFinish();
        game.Press("ClaimSkin", 15);
        game.UntilReloaded(15);
        // Two levels skipped, so that no popup shows the bar between the full one and the bonus level.
        for (var skipped = 0; skipped < 2; skipped++)
        {
            game.Until(() => BkRelay.IsRewardedVideoAvailable);
            game.FallAtTheStart();
            game.Press("Skip");
            game.UntilReloaded();
        }
        Assert.True(Values.IsLevelBonus.value);
        var (level, coins) = (game.State.Level, game.State.Coins);
        var earned = game.WalkToTheFinish();
        game.Until(() => game.CanTap("Claim") || game.CanTap("ClaimVideo"), 15, () => $"the won bonus level shows {game.State.ToJson()}");
        Assert.DoesNotContain("100%", game.State.Texts);
        game.Press("Claim");
        game.UntilReloaded();
        Assert.Equal((level + 1, coins + earned), (game.State.Level, game.State.Coins));
    }

    private Journey Launch(string options = "")
    {
        _game = new(options);
        _game.UntilLoaded();
        return _game;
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
