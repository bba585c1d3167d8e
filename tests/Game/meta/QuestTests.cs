/*
 * Follows quests from the catalogue through progress, claim, skip and replacement to the saved
 * state and the panel that shows them. Catalogue builds a configuration whose entries are known by
 * index, and Manager starts a QuestsManager on the shared stage, which loads or repairs the save.
 * Tests then drive the manager directly and compare indices, progress and coins. After a relaunch,
 * Manager must be called again before quests can be used, and what it then holds comes from
 * storage.
 */
using Brisklane.Meta;
using Brisklane.Services;
using Brisklane.Ui;
using Strideform.Engine.Canvas;
using Strideform.Engine.Graphics;
using Strideform.Engine.Scenes;
using TamboroPackages.Tech;
using TamboroPackages.Tech.Items;
using TamboroPackages.Tech.Times;

namespace Strideform.Tests.Game.Meta;

public sealed class QuestTests : IDisposable
{
    private readonly Stage _stage = new();
    private readonly Currency _coins = new() { itemName = "Coins" };

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// The rows fit a tenth more per level, cut down to a multiple of the step: 30 at level 4 gives
    /// 42, which becomes 40, and 50 at level 7 gives exactly 85.
    /// </summary>
    [Theory]
    [InlineData(50, 7, 5, 85)]
    [InlineData(50, 3, 5, 65)]
    [InlineData(30, 4, 5, 40)]
    [InlineData(100, 7, 10, 170)]
    public void A_reward_grows_with_the_upgrade_and_is_cut_to_its_step(int amount, int level, int step, int price)
    {
        var quests = Manager(Catalogue(3));
        quests.OfflineEarningsLevel!.value = level;
        var reward = new Reward { contents = [new(_coins, amount)] };
        // The step selects the method: 5 prices an ordinary quest, 10 the global one. The global
        // price takes its reward from the configuration, so Price puts it there first.
        Assert.Equal(price, step == 5 ? quests.QuestRealPrice(new() { Reward = reward }) : Price(quests, reward));

        static int Price(QuestsManager quests, Reward reward)
        {
            quests.Config.GlobalQuestReward = reward;
            return quests.GlobalQuestRealPrice();
        }
    }

    [Fact]
    public void A_quest_advances_by_playing_pays_once_is_replaced_and_five_fill_the_big_reward()
    {
        var quests = Manager(Catalogue(10));
        Assert.Equal([0, 1, 2], Indices(quests));
        Assert.Equal(3, quests.CurrentSave!.CurrentQuestIndex);

        // Nothing has been played yet, so this claim must have no effect; a payment here would
        // show up in the final total.
        quests.Claim(0);
        quests.OnGameEnded(1, true, 0);
        Assert.True(quests.HasQuestToClaim());
        quests.Claim(0);
        // The first claim has already put quest 3 into the slot, and that one is unfinished, so
        // the repeated claim finds nothing to pay.
        quests.Claim(0);
        Assert.Equal([3, 1, 2], Indices(quests));

        quests.Skip(1);
        quests.Skip(1);
        quests.Skip(2);
        quests.Skip(2);
        // One claim and four skips count alike towards the big reward. Each pays 10, so after the
        // global 100 the total is 150 and the progress starts again from 0.
        Assert.Equal(5, quests.CurrentSave.GlobalQuestProgress);
        quests.ClaimGlobalQuest();
        _stage.Seconds(2);
        Assert.Equal((5 * 10 + 100, 0), (_coins.currentAmount, quests.CurrentSave.GlobalQuestProgress));

        _stage.Relaunch();
        quests = Manager(Catalogue(10));
        // Three quests were handed out at the start and five as replacements, so the next index to
        // be restored is 8.
        Assert.Equal((8, 0), (quests.CurrentSave!.CurrentQuestIndex, quests.CurrentSave.GlobalQuestProgress));
    }

    [Fact]
    public void A_claim_just_before_the_game_closes_is_paid_once()
    {
        var quests = Manager(Catalogue(3));
        quests.Skip(0);
        // Relaunching straight after the skip leaves no time for a delayed payment, so the 10 must
        // already be in storage, and only once.
        _stage.Relaunch();
        Assert.Equal(10, BinaryPrefs.GetClass<SavedCurrency>("Coins")!.value);
    }

    [Fact]
    public void Random_quests_avoid_the_types_on_the_list()
    {
        var quests = Manager(Catalogue(10));
        // Seven skips use up entries 3 to 9 of the catalogue, so the remaining 33 have to reuse
        // entries while keeping the listed types distinct.
        for (var i = 0; i < 40; i++)
        {
            quests.Skip(0);
            var types = quests.CurrentSave!.CurrentQuests.Select(quest => quest.Data!.Type).ToList();
            Assert.Equal(types.Count, types.Distinct().Count());
        }
    }

    /// <summary>
    /// With four entries, valid indices are 0 to 3. In the first case -1 and 9 are dropped, 2 is
    /// kept and the list is topped up to three. Text cut off in the middle starts afresh. A null
    /// list is refilled while its global progress of 1 survives. Four stored quests are cut to
    /// three by dropping the first.
    /// </summary>
    [Theory]
    [InlineData("""{"CurrentQuests":[{"DataIndex":-1,"Progress":3},{"DataIndex":9,"Progress":0},{"DataIndex":2,"Progress":4}],"GlobalQuestProgress":2,"CurrentQuestIndex":4}""", new[] { 2, 3, 0 }, 2)]
    [InlineData("""{"CurrentQuests":[{"DataIndex":0""", new[] { 0, 1, 2 }, 0)]
    [InlineData("""{"CurrentQuests":null,"GlobalQuestProgress":1,"CurrentQuestIndex":0}""", new[] { 0, 1, 2 }, 1)]
    [InlineData("""{"CurrentQuests":[{"DataIndex":0,"Progress":0},{"DataIndex":1,"Progress":0},{"DataIndex":2,"Progress":0},{"DataIndex":3,"Progress":0}],"GlobalQuestProgress":0,"CurrentQuestIndex":4}""", new[] { 1, 2, 3 }, 0)]
    public void A_save_is_repaired_on_load(string stored, int[] indices, int global)
    {
        // The save has to be stored before Manager runs, because loading happens there. Loading
        // also removes the old key, as the last assertion requires.
        BinaryPrefs.SetString(QuestsManager.QUEST_SAVE_OLD_TAG, stored);
        var quests = Manager(Catalogue(4));
        Assert.Equal(indices, Indices(quests));
        Assert.Equal(global, quests.CurrentSave!.GlobalQuestProgress);
        Assert.False(BinaryPrefs.HasKey(QuestsManager.QUEST_SAVE_OLD_TAG));
    }

    [Fact]
    public void An_empty_catalogue_gives_no_quests()
    {
        var quests = Manager(new() { QuestQuantity = 3 });
        Assert.Empty(quests.CurrentSave!.CurrentQuests);
        // Slot 0 does not exist in an empty list, so the skip must return quietly instead of
        // failing on the index.
        quests.Skip(0);
        Assert.False(quests.HasQuestToClaim());
    }

    [Theory]
    [InlineData(true, true, true)]
    [InlineData(false, true, false)]
    [InlineData(true, false, false)]
    public void The_quests_button_starts_hidden_until_quests_are_on(bool flagsSettled, bool useQuest, bool usable)
    {
        // Manager switches both flags on, so the case's own values must be set after it and before
        // the button spawns.
        Manager(Catalogue(3));
        (ABTestHandlerSO.instance!._USE_QUEST!.value, ABTestHandlerInterface.isInit) = (useQuest, flagsSettled);
        var group = new CanvasGroup();
        // The group starts out usable, so an unusable result can only come from the button itself.
        group.SetUsable(true);
        _stage.Spawn(group, new QuestsButton { canvas = group });
        Assert.Equal(usable, group.IsInteractable);
    }

    [Fact]
    public void The_panel_makes_its_rows_once_and_shows_each_quests_progress_text_and_claim()
    {
        var config = Catalogue(4);
        (config.Quests[1].ObjectiveParameter, config.Quests[1].LongText) = (5, "Grab {0} coins");
        config.Quests[0].LongText = "Win {0} level";
        var quests = Manager(config);
        var row = new QuestUIElement
        {
            Desc = new Text(),
            RewardQuantity = new Text(),
            ProgressParent = new RectTransform { SizeDelta = new(400, 40) },
            ProgressFiller = new RectTransform { SizeDelta = new(0, 30) },
            DefaultDock = new SceneObject("Skip"),
            ClaimDock = new SceneObject("Claim"),
        };
        var template = new SceneObject("Row", row, new SceneObject("Parts", row.Desc, row.RewardQuantity),
            new SceneObject("Bar", row.ProgressParent, new SceneObject("Fill", row.ProgressFiller)), row.DefaultDock, row.ClaimDock);
        var (done, undone) = (new Sprite(new PixelTexture(1, 1)), new Sprite(new PixelTexture(1, 1)));
        var group = new CanvasGroup();
        _stage.Spawn(group);
        var view = _stage.Add(new QuestsView
        {
            m_Group = group,
            QuestUIElementTemplate = template.Require<QuestUIElement>(),
            DefaultGlobalQuestToggle = new SceneObject("Mark", new Image()).Require<Image>(),
            DoneSprite = done,
            UndoneSprite = undone,
            GlobalQuestClaimDock = new SceneObject("Big claim"),
            GlobalQuestDefaultDock = new SceneObject("Big reward"),
        });
        // Two of the five coins of quest 1 are collected, and the won game completes quest 0.
        quests.TriggerEvent(QuestType.GrabXCoins, 2);
        quests.OnGameEnded(1, true, 0);

        view.Open();
        // Opening twice must reuse what the first opening made: still three rows and five marks.
        view.Open();
        Assert.Equal((3, 5), (view.UIElements.Count, view.GlobalQuestElements.Count));
        var (won, grab) = (view.UIElements[0], view.UIElements[1]);
        // The objective of 5 is written into the text, while with an objective of 1 the text is
        // shown unchanged.
        Assert.Equal(("Win {0} level", "Grab 5 coins"), (won.Desc!.Content, grab.Desc!.Content));
        // The filler takes its share of the 400 wide bar: 1 of 1 gives 400, and 2 of 5 gives 160.
        Assert.Equal((400f, 160f), (won.ProgressFiller!.Size.X, grab.ProgressFiller!.Size.X));
        Assert.Equal((true, false), (won.ClaimDock!.IsActive, won.DefaultDock!.IsActive));
        Assert.Equal((false, true), (grab.ClaimDock!.IsActive, grab.DefaultDock!.IsActive));

        // The unfinished quest ignores its claim click, so only the won one is replaced and a
        // single mark turns to the done sprite.
        grab.OnClaimClicked();
        won.OnClaimClicked();
        Assert.Equal(3, quests.CurrentSave!.CurrentQuests[0].DataIndex);
        Assert.Equal([done, undone, undone, undone, undone], view.GlobalQuestElements.Select(mark => mark.Sprite));
        // The quest is replaced at once but its coins arrive later: none after one second, 10
        // after two.
        _stage.Seconds(1);
        Assert.Equal(0, _coins.currentAmount);
        _stage.Seconds(1);
        Assert.Equal(10, _coins.currentAmount);

        // Four skips on top of the one claim reach the five that the big reward needs, and Refresh
        // then swaps the two docks.
        for (var i = 0; i < 4; i++)
            quests.Skip(2);
        view.Refresh();
        Assert.Equal((true, false), (view.GlobalQuestClaimDock!.IsActive, view.GlobalQuestDefaultDock!.IsActive));
    }

    private static int[] Indices(QuestsManager quests) => [.. quests.CurrentSave!.CurrentQuests.Select(quest => quest.DataIndex)];

    /// <summary>
    /// Entry 0 is completed by winning a game. The others take type 4 + i, so they differ from one
    /// another, and an objective of 1 makes one matching event enough.
    /// </summary>
    private QuestsConfig Catalogue(int count) => new()
    {
        QuestQuantity = 3,
        GlobalQuestQuantity = 5,
        GlobalQuestReward = new() { contents = [new(_coins, 100)] },
        Quests = [.. Enumerable.Range(0, count).Select(i => new QuestData
        {
            Type = i == 0 ? QuestType.WinXTime : (QuestType)(4 + i), ObjectiveParameter = 1, Reward = new() { contents = [new(_coins, 10)] },
        })],
    };

    /// <summary>
    /// The flags and the managers must be in place before the QuestsManager is added, and the frame
    /// after it lets it start and load its save.
    /// </summary>
    private QuestsManager Manager(QuestsConfig config)
    {
        var flags = new ABTestHandlerSO { _USE_QUEST = new() { value = true } };
        flags.DOInstanceInit();
        ABTestHandlerInterface.isInit = true;
        _stage.Spawn(new TimeManager(), new ItemManager { items = [_coins] }, new CurrencyManager { currencies = [_coins] });
        var quests = _stage.Add(new QuestsManager { Config = config, OfflineEarningsLevel = new() });
        _stage.Frames();
        return quests;
    }
}
