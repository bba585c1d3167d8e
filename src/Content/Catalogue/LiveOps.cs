/*
 * Holds the data of the quests, the prize pickers and the daily gifts, put together by small
 * builders. Quest and picker coins go through Coins, which packs an amount of Items.Coins into a
 * reward, while a daily gift carries only a type and a quantity. Entry.InstallAll does not walk
 * LiveOps, so its entries wait for their first use; the chest room's skin prize sits in Items,
 * which it does walk.
 */
using Brisklane.Meta;
using Strideform.Engine.Graphics;

namespace Strideform.Content.Catalogue;

/// <summary>The quests, the mini-games' prizes and the daily gifts.</summary>
public static class LiveOps
{
    public static QuestsConfig Quests => Entry.Of(() => new QuestsConfig
    {
        QuestQuantity = 3,
        GlobalQuestQuantity = 5,
        GlobalQuestReward = Coins(250, "Quest chest"),
        GlobalQuestText = "Complete {0} quests",
        Quests =
        [
            Quest(QuestType.WinXTime, 1, 30, "Win a level"),
            Quest(QuestType.GrabXCoins, 10, 30, "Grab {0} coins"),
            Quest(QuestType.EndXTime, 3, 40, "Play {0} levels"),
            Quest(QuestType.WinXTime, 3, 60, "Win {0} levels"),
            Quest(QuestType.GrabXCoins, 25, 50, "Grab {0} coins"),
            Quest(QuestType.PlayXMinutes, 2, 40, "Walk for {0} minutes"),
            Quest(QuestType.EndXTime, 6, 60, "Play {0} levels"),
            Quest(QuestType.WinXTime, 5, 90, "Win {0} levels"),
            Quest(QuestType.GrabXCoins, 50, 80, "Grab {0} coins"),
            Quest(QuestType.PlayXMinutes, 5, 80, "Walk for {0} minutes"),
            Quest(QuestType.StayFirstXTime, 2, 50, "Win {0} levels"),
            Quest(QuestType.EndXTime, 10, 100, "Play {0} levels"),
        ],
    });

    /// <summary>
    /// The weights need not sum to 100. They add up to 135 here, so as a share of the total the 200
    /// coins have 10 / 135, about 7%.
    /// </summary>
    public static RewardPickerData WheelPrizes => Entry.Of(() => new RewardPickerData
    {
        rewardCandidates =
        [
            Candidate(Coins(50, "50 coins"), 30), Candidate(Coins(100, "100 coins"), 25), Candidate(Coins(25, "25 coins"), 30),
            Candidate(Coins(200, "200 coins"), 10), Candidate(Coins(75, "75 coins"), 25), Candidate(Coins(150, "150 coins"), 15),
        ],
    });

    /// <summary>
    /// The best prize is held apart from the list. The ten coin amounts share one weight of 20, so
    /// none is favoured over another.
    /// </summary>
    public static RewardPickerData ChestPrizes => Entry.Of(() => new RewardPickerData
    {
        bestRewardCandidate = Candidate(Items.ChestRoomSkinPrize, 15),
        rewardCandidates = [.. new[] { 20, 30, 40, 50, 60, 80, 100, 120, 150, 200 }.Select(amount => Candidate(Coins(amount, $"{amount} coins"), 20))],
    });

    /// <summary>
    /// The weights add up to 80, which makes the shares 50%, 37.5% and 12.5%.
    /// </summary>
    public static RewardPickerData FreeChestPrizes => Entry.Of(() => new RewardPickerData
    {
        rewardCandidates = [Candidate(Coins(60, "60 coins"), 40), Candidate(Coins(100, "100 coins"), 30), Candidate(Coins(150, "150 coins"), 10)],
    });

    /// <summary>
    /// Six gifts of gold, 700 in all, and then a skin, which needs no quantity.
    /// </summary>
    public static DailyRewardDatas DailyGifts => Entry.Of(() => new DailyRewardDatas
    {
        m_Loop = true,
        Rewards =
        [
            Gold(50), Gold(75), Gold(100), Gold(125), Gold(150), Gold(200), new() { Type = RewardType.Skin },
        ],
    });

    /// <summary>
    /// One text serves as both the long and the quick wording, and its {0} is still unfilled here.
    /// </summary>
    private static QuestData Quest(QuestType type, float objective, int coins, string text) =>
        new() { Type = type, ObjectiveParameter = objective, Reward = Coins(coins, $"{coins} coins"), LongText = text, QuickText = text };

    /// <summary>
    /// Internal because Items.ChestRoomSkinPrize builds its treasure with it. Each call makes a new
    /// reward that is not filed in the store.
    /// </summary>
    internal static Reward Coins(int amount, string name) =>
        new() { packName = name, image = Sprite.Named("coin"), contents = [new(Items.Coins, amount)] };

    private static Candidate Candidate(Reward reward, float weight) => new() { reward = reward, weight = weight };

    private static DailyReward Gold(int amount) => new() { Type = RewardType.Gold, Quantity = amount };
}

public static partial class Items
{
    /// <summary>
    /// The chest room's best prize: a skin of the shop's chest-room page while one is left to win, then a treasure of coins.
    /// Filed here so that the catalogue brings it to the skin it offers as soon as the shop is ready.
    /// </summary>
    public static Reward ChestRoomSkinPrize => Entry.Of(() =>
    {
        // Used twice: its name, image and contents dress the prize, and it is also the fallback
        // itself. The contents are spread into a new list so that the two rewards do not share
        // one.
        var treasure = LiveOps.Coins(500, "Treasure");
        // Reading ChestRoomPage makes that page and the skins if they do not exist yet, so nothing
        // they are built from may refer back to this prize.
        return new Reward
        {
            packName = treasure.packName,
            image = treasure.image,
            contents = [.. treasure.contents],
            fallbackRewardForced = treasure,
            subCategoriesSkin = [Settings.ChestRoomPage],
        };
    });
}
