namespace Brisklane.Meta;

/// <summary>Names an object whose copy the new-item popup shows.</summary>
public sealed class UnlockPreviewItem : Component
{
    public SceneObject? sceneObjectToShowInUI;

    /// <summary>The text that the list of items already shown stores; saves hold it, so its form never changes.</summary>
    public string Identity => $"{Owner.Name} ({GetType().Name})";

    public SceneObject? GetObjectToShowInUI() => sceneObjectToShowInUI;
}

/// <summary>
/// Shows each newly unlocked item once in the player's life, in a popup over the game. The items already shown are
/// stored by their identity text.
/// </summary>
public sealed class PanelNewItemUnlockedControllerSO : BkBehaviour
{
    public SceneObject? mySceneObject;
    public GlobalPlayerPrefsListString? _listItemsAlreadyUnlocked;

    /// <summary>Raised with the copy to show and the popup's title.</summary>
    public event Action<SceneObject, string>? Shown;

    public static PanelNewItemUnlockedControllerSO? instance => Singleton<PanelNewItemUnlockedControllerSO>.Instance;

    /// <summary>Whether the popup is up; the timed events wait for it to close.</summary>
    public static bool IsShowing => instance?.mySceneObject is { IsActiveInHierarchy: true };

    /// <summary>The object's own name, upper-cased with blanks for underscores, then "UNLOCKED!".</summary>
    public static string Title(UnlockPreviewItem item) =>
        BkLocalizationManager.Translate(item.Owner.Name.ToUpperInvariant()).ToUpperInvariant().Replace('_', ' ') + " " +
        BkLocalizationManager.Translate("UNLOCKED!").ToUpperInvariant();

    public void DONewItemPanelLogic(List<UnlockPreviewItem?>? allItems) => Show(allItems);

    /// <summary>Shows the first item of the list not shown before, and only that one.</summary>
    public void Show(List<UnlockPreviewItem?>? items)
    {
        if (items == null || _listItemsAlreadyUnlocked == null)
            return;
        var shown = _listItemsAlreadyUnlocked.Value;
        if (items.FirstOrDefault(item => item != null && !shown.Contains(item.Identity)) is { } next)
            Show(next);
    }

    public void Show(UnlockPreviewItem? itemToShow)
    {
        if (itemToShow?.GetObjectToShowInUI() is not { } original || _listItemsAlreadyUnlocked == null)
            return;
        var shown = _listItemsAlreadyUnlocked.Value;
        if (shown.Contains(itemToShow.Identity))
            return;
        shown.Add(itemToShow.Identity);
        _listItemsAlreadyUnlocked.Value = shown;
        ActiveContainer();
        Shown?.Invoke(original, Title(itemToShow));
    }

    public void Set_listItemsAlreadyUnlocked(GlobalPlayerPrefsListString l) => _listItemsAlreadyUnlocked ??= l;

    public void ActiveContainer() => mySceneObject?.SetActive(true);

    protected override void OnCreate() => Singleton<PanelNewItemUnlockedControllerSO>.Instance = this;
}
