namespace Brisklane.Meta;

/// <summary>The room's grid: a fresh set of closed chests at each visit, made from the chest template.</summary>
public sealed class ChestArea : Component
{
    /// <summary>Each copy is named after it, with its place in the grid from 1.</summary>
    public Chest? chest;

    /// <summary>Lays the chests out; the area's own object when unset.</summary>
    public SceneObject? chestGrid;
    public List<Chest> chests = [];

    /// <summary>Makes the chests missing up to <paramref name="numberOfChests"/>, each starting to giggle 0.1 s after the one before.</summary>
    public void FillGrid(int numberOfChests)
    {
        var parent = (chestGrid ?? Owner).Transform;
        var missing = numberOfChests - chests.Count;
        for (var i = 0; i < missing; i++)
        {
            var copy = chest != null ? Template.Instantiate(chest, parent) : Template.Instantiate(new SceneObject("Chest", new Button(), new Chest()), parent).Require<Chest>();
            copy.Owner.Name = (chest?.Owner.Name ?? "Chest") + (chests.Count + 1);
            chests.Add(copy);
        }

        for (var i = 0; i < chests.Count; i++)
            chests[i].SetUp(0.1f * i);
    }

    public bool IsChestAvailable() => chests.Exists(each => !each.isOpen);

    /// <summary>A bare part for a room authored without templates: it works, and the picture has nothing of it.</summary>
    internal static T Spawned<T>(T part, string name, Transform parent) where T : Component =>
        Template.Instantiate(new SceneObject(name, part), parent).Require<T>();

    public void Clean()
    {
        foreach (var each in chests)
        {
            each.Clean();
            each.Owner.Destroy();
        }

        chests.Clear();
    }
}

/// <summary>A chest of the grid: a tap on it, closed, asks the room to spend a key on it.</summary>
public sealed class Chest : Component
{
    public bool isOpen;
    public ChestVisual? chestVisual;

    /// <summary>The reveals of its content: a large icon alone, or an icon with an amount.</summary>
    public ChestHidder? chestHidderBig;
    public ChestHidder? chestHidderText;
    public ChestHidder? chestHidder;
    public Button? button;

    /// <summary>What it held, once opened; none for a chest that held nothing.</summary>
    public Reward? content;

    public void SetUp(float delay)
    {
        button = Owner.Get<Button>();
        if (button == null)
        {
            Log.Error($"The chest {Owner.Name} cannot be tapped: its template has no button.");
        }
        else
        {
            button.Clicked.Remove(OnClick);
            button.Clicked.Add(OnClick);
        }

        chestVisual ??= Owner.Get<ChestVisual>() ?? Owner.Add(new ChestVisual());
        chestVisual.SetUp(delay);
    }

    public void OnClick()
    {
        if (!isOpen)
            ChestRoom.UseKey(this);
    }

    public void OpenChest()
    {
        button?.Clicked.Remove(OnClick);
        chestVisual?.Open();
        isOpen = true;
    }

    /// <summary>Reveals the prize: an amount of two or more shows with its number, anything else as a large icon.</summary>
    public void ShowContent(Sprite? sprite, Color color, int amount)
    {
        var template = amount >= 2 ? chestHidderText : chestHidderBig;
        chestHidder = template != null
            ? Template.Instantiate(template, Transform)
            : ChestArea.Spawned(new ChestHidder(), "Reveal", Transform);
        chestHidder.Set(amount.ToString(System.Globalization.CultureInfo.InvariantCulture), sprite, color);
        chestHidder.Open();
    }

    public void Clean()
    {
        StopRoutines();
        chestVisual?.Clean();
    }
}

/// <summary>
/// A chest's look as the rules drive it: it giggles every few seconds while closed, and its opening, once played, asks
/// the room for the prize. The picture answers <see cref="Triggered"/>.
/// </summary>
public sealed class ChestVisual : Component
{
    public const string open = "Open";
    public const string giggle = "Giggle";

    public float timeBetweenLoop = 2;
    public bool isAlive = true;

    /// <summary>Seconds of the opening, whose end asks for the prize.</summary>
    public float openingSeconds = 0.6f;

    /// <summary>Raised with the animation to play: <see cref="open"/> or <see cref="giggle"/>.</summary>
    public event Action<string>? Triggered;

    public void SetUp(float delay)
    {
        isAlive = true;
        StopRoutines();
        StartRoutine(IdleLoop(delay));
    }

    public IEnumerator<Wait> IdleLoop(float delay)
    {
        yield return Wait.RealSeconds(delay);
        while (isAlive)
        {
            yield return Wait.RealSeconds(timeBetweenLoop);
            if (!isAlive)
                yield break;
            Triggered?.Invoke(giggle);
            HapticHelper.LightImpact();
        }
    }

    public void Open()
    {
        isAlive = false;
        HapticHelper.Success();
        Triggered?.Invoke(open);
        StartRoutine(Opening());
    }

    public void Clean()
    {
        isAlive = false;
        StopRoutines();
    }

    private IEnumerator<Wait> Opening()
    {
        yield return Wait.Seconds(openingSeconds);
        (Owner.Get<ChestAnimationTrigger>() ?? Owner.Add(new ChestAnimationTrigger())).ReadyToHide();
    }
}

/// <summary>Where the chest's opening ends: the room is asked for the prize.</summary>
public sealed class ChestAnimationTrigger : Component
{
    public void ReadyToHide() => ChestRoom.AskForReward();
}

/// <summary>The reveal of a chest's content; the end of its showing tells the room to grant it.</summary>
public sealed class ChestHidder : Component
{
    public const string open = "Open";
    public const float delayItemAnimator = 0.01f;

    public Text? text;
    public Image? image;

    /// <summary>Seconds of the reveal, whose end grants the prize.</summary>
    public float revealSeconds = 0.5f;

    /// <summary>Raised with <see cref="open"/> when the reveal starts.</summary>
    public event Action<string>? Triggered;

    /// <summary>The image is always painted white: the prize's own colours are in its sprite.</summary>
    public void Set(string amount, Sprite? sprite, Color color)
    {
        text?.Content = amount;
        if (image != null)
            (image.Sprite, image.Color) = (sprite, Color.White);
    }

    public void Open()
    {
        Triggered?.Invoke(open);
        StartRoutine(Revealing());
    }

    public void OnOpened() => StartRoutine(AfterOpened());

    private IEnumerator<Wait> Revealing()
    {
        yield return Wait.Seconds(revealSeconds);
        OnOpened();
    }

    private IEnumerator<Wait> AfterOpened()
    {
        yield return Wait.RealSeconds(delayItemAnimator);
        ChestRoom.TriggerItemAnimator();
    }
}

/// <summary>The keys of a visit: lit while they can be spent, dark once spent, from the last to the first.</summary>
public sealed class KeyArea : Component
{
    public KeyVisual? keyTemplate;
    public List<KeyVisual> keys = [];

    /// <summary>Lights up to <paramref name="numberOfKey"/> dark keys, and makes new lit ones for what the icons held cannot cover.</summary>
    public void SetKeys(int numberOfKey)
    {
        var enabled = 0;
        foreach (var key in keys)
        {
            if (enabled >= numberOfKey)
                break;
            if (key.CanBeEnable())
                enabled++;
        }

        for (var missing = numberOfKey - enabled - keys.Count; missing > 0; missing--)
        {
            var key = keyTemplate != null ? Template.Instantiate(keyTemplate, Transform) : ChestArea.Spawned(new KeyVisual(), "Key", Transform);
            key.Enable();
            keys.Add(key);
        }
    }

    /// <summary>Spends the last lit key; false when none is left.</summary>
    public bool UseAKey()
    {
        var last = keys.FindLastIndex(key => key.isKeyEnable);
        return last >= 0 && keys[last].CanBeDisable();
    }

    public bool IsAKeyAvailable() => keys.Exists(key => key.isKeyEnable);
}

/// <summary>One key icon of the room, with its glow while it can be spent.</summary>
public sealed class KeyVisual : Component
{
    public Image? image;
    public Sprite? keyEnable;
    public Sprite? keyDisable;
    public Color disableColor = new(0.2f, 0.2f, 0.25f, 0.45f);
    public Image? fadeLight;
    public bool isKeyEnable;

    public void Enable()
    {
        CheckImage();
        if (image != null)
            (image.Sprite, image.Color) = (keyEnable ?? image.Sprite, Color.White);
        isKeyEnable = true;
        fadeLight?.Owner.SetActive(true);
    }

    public void Disable()
    {
        CheckImage();
        if (image != null)
            (image.Sprite, image.Color) = (keyDisable ?? image.Sprite, disableColor);
        isKeyEnable = false;
        fadeLight?.Owner.SetActive(false);
    }

    public bool CanBeEnable()
    {
        if (isKeyEnable)
            return false;
        Enable();
        return true;
    }

    public bool CanBeDisable()
    {
        if (!isKeyEnable)
            return false;
        Disable();
        return true;
    }

    public void CheckImage() => image ??= Owner.Get<Image>();
}

/// <summary>The best prize that the room holds, shown while it is open.</summary>
public sealed class BestRewardArea : Component
{
    public Image? image;

    /// <summary>The prize is always shown in white: its colours are in its sprite.</summary>
    public void SetUp(Sprite? sprite, Color color)
    {
        if (image != null)
            (image.Sprite, image.Color) = (sprite ?? image.Sprite, Color.White);
    }
}

/// <summary>Passes an animation's event of the room on to a response bound in the scene.</summary>
public sealed class ChestRoomAnimationEventTrigger : Component
{
    public ResponseEvent triggeredEvent = [];

    public void AnimationTriggered() => triggeredEvent.Invoke();
}

/// <summary>A template button that opens the chest room by its name.</summary>
public sealed class Demo_ChestRoomButton : Component
{
    public void ShowChestRoom() => RVWrapper.Instance?.Show(nameof(ChestRoom), nameof(Demo_ChestRoomButton));
}
