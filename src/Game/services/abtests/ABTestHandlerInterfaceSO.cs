using Brisklane.Framework;
using Brisklane.Meta;
using Strideform.Engine.Assets;

namespace Brisklane.Services;

/// <summary>The feature flags that any game on this framework has. A flag left unset counts as off.</summary>
public class ABTestHandlerInterfaceSO : SOSingleton<ABTestHandlerInterfaceSO>
{
    /// <summary>Where <see cref="LoadResources"/> looks for the flags that were left unset.</summary>
    public const string FlagFolder = "MenuManager/Global Varialbles";

    public GlobalBool? _USE_SOUND;
    public GlobalBool? _USE_NEW_LEVELS;
    public GlobalBool? _USE_SHOP;
    public GlobalBool? _USE_CHEST_ROOM;
    public GlobalBool? _USE_DAILY_GIFT;
    public GlobalBool? _USE_PROGRESSION_SKIN_END;
    public GlobalBool? _USE_WHEEL_OF_FORTUNE;
    public GlobalBool? _SHOW_SHOP_PAGE_1;
    public GlobalBool? _SHOW_SHOP_PAGE_2;
    public GlobalBool? _SHOW_SHOP_PAGE_3;
    public GlobalBool? _USE_QUEST;

    /// <summary>The counter-test: while on, it keeps <see cref="CONTREABTEST_LIST_TO_DISABLE"/> off.</summary>
    public GlobalBool? _CONTRE_ABTEST;

    public SubCategorySkinData? _SubCategorySkinDataP01;
    public SubCategorySkinData? _SubCategorySkinDataP02;
    public SubCategorySkinData? _SubCategorySkinDataP03;
    public PaymentChestRoom? _PaymentChestRoom;

    // The shop's settings, held so that they load with the flags; no flag depends on them.
    public ShopData? shopData;
    public CategoryData? coin_3_pages;

    public bool showStorePage1 => _SHOW_SHOP_PAGE_1 is { value: true };

    public bool showStorePage2 => _SHOW_SHOP_PAGE_2 is { value: true };

    public bool showStorePage3 => _SHOW_SHOP_PAGE_3 is { value: true };

    public GlobalBool[] CONTREABTEST_LIST_TO_DISABLE => BkABTests.instance?.ToDisableIfContreABTest ?? [];

    public Payment? _PaymentP01 => _SubCategorySkinDataP01?.payment;

    public PaymentCurrency? _PaymentCurrencyP01 => _PaymentP01 as PaymentCurrency;

    public override void INIT()
    {
        base.INIT();
        DOInstanceInit();
    }

    public virtual void DOInstanceInit() { }

    /// <summary>Runs when the handler has been created.</summary>
    public virtual void DOAwake() { }

    public virtual void DOUpdateCohort() { }

    public virtual void DOResetGlobalVariableABTest() { }

    public void LoadResources()
    {
        _USE_SHOP ??= Flag("USE_SHOP");
        _USE_CHEST_ROOM ??= Flag("USE_CHEST_ROOM");
        _USE_DAILY_GIFT ??= Flag("USE_DAILY_GIFT");
        _USE_PROGRESSION_SKIN_END ??= Flag("USE_PROGRESSION_SKIN_END");
        _SHOW_SHOP_PAGE_1 ??= Flag("SHOW_SHOP_PAGE_1");
        _SHOW_SHOP_PAGE_2 ??= Flag("SHOW_SHOP_PAGE_2");
        _SHOW_SHOP_PAGE_3 ??= Flag("SHOW_SHOP_PAGE_3");
        _SubCategorySkinDataP01?.activateSubClass ??= _SHOW_SHOP_PAGE_1;
        _SubCategorySkinDataP02?.activateSubClass ??= _SHOW_SHOP_PAGE_2;
        _SubCategorySkinDataP03?.activateSubClass ??= _SHOW_SHOP_PAGE_3;
        _USE_WHEEL_OF_FORTUNE ??= Flag("USE_WHEEL_OF_FORTUNE");
        _USE_QUEST ??= Flag("USE_QUEST");

        static GlobalBool? Flag(string name) => AssetStore.Load<GlobalBool>($"{FlagFolder}/{name}");
    }

    public void ApplyCounterTest()
    {
        if (_CONTRE_ABTEST is { value: true })
            BkABTests.SetAll(CONTREABTEST_LIST_TO_DISABLE, false);
    }
}
