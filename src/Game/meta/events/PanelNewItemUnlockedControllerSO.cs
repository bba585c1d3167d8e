using Brisklane.Devkit;
using Brisklane.Framework;
using Strideform.Engine.Assets;
using Strideform.Engine.Graphics;
using Strideform.Engine.Physics;
using Strideform.Engine.Scenes;

namespace Brisklane.Meta;

/// <summary>
/// Shows each newly unlocked item once in the player's life, in a popup over the game. The items already shown are
/// stored by their identity text.
/// </summary>
public sealed class PanelNewItemUnlockedControllerSO : BkBehaviour
{
    public SceneObject? mySceneObject;
    public PanelNewItemUnlocked? panelNewItemUnlocked;
    public GlobalPlayerPrefsListString? _listItemsAlreadyUnlocked;

    /// <summary>The layer that the copy is put on: the one that the popup's camera sees.</summary>
    public int layer = LayersInt.UI;

    /// <summary>Raised with the copy to show and the popup's title.</summary>
    public event Action<SceneObject, string>? Shown;

    public static PanelNewItemUnlockedControllerSO? instance => Singleton<PanelNewItemUnlockedControllerSO>.Instance;

    /// <summary>Whether the popup is up; the timed events wait for it to close.</summary>
    public static bool IsShowing => instance?.mySceneObject is { IsActiveInHierarchy: true };

    /// <summary>The object's own name, upper-cased with blanks for underscores, then "UNLOCKED!".</summary>
    public static string Title(UnlockPreviewItem item) => PanelNewItemUnlocked.Title(item.Owner.Name);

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

        // A copy for show only: it neither falls nor collides, and its colours can change without touching the original's.
        var copy = Template.Instantiate(original);
        foreach (var body in copy.GetAllInChildren<RigidBody>(includeInactive: true))
            body.Destroy();
        ActiveContainer();
        foreach (var part in copy.SelfAndDescendants())
            part.Layer = layer;
        foreach (var renderer in copy.GetAllInChildren<MeshRenderer>(includeInactive: true))
            renderer.Materials = [.. renderer.Materials.Select(material => material.Copy())];
        foreach (var collider in copy.GetAllInChildren<Collider>(includeInactive: true))
            collider.IsEnabled = false;
        panelNewItemUnlocked?.Show(copy.Transform, itemToShow.Owner.Name);
        Shown?.Invoke(copy, Title(itemToShow));
    }

    public void Set_listItemsAlreadyUnlocked(GlobalPlayerPrefsListString l) => _listItemsAlreadyUnlocked ??= l;

    public void ActiveContainer() => mySceneObject?.SetActive(true);

    protected override void OnCreate() => Singleton<PanelNewItemUnlockedControllerSO>.Instance = this;

    protected override void OnDestroy()
    {
        if (Singleton<PanelNewItemUnlockedControllerSO>.Instance == this)
            Singleton<PanelNewItemUnlockedControllerSO>.Instance = null;
    }
}

/// <summary>How far an item of an unlock-progress feature has come; the feature itself is not built.</summary>
public sealed class UnlockableSO : ConfigAsset
{
    public float progression;
    public bool isUnlocked;
    public Sprite? icon;
}

/// <summary>An object of the unlock-progress feature in a scene.</summary>
public sealed class Unlockable : Component
{
    public Unlockable? data;
}

/// <summary>The unlock-progress feature's list of objects.</summary>
public class UnlockableManagerBase : Component
{
    public List<Unlockable> list = [];
}
