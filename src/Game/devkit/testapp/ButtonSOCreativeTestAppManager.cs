/*
 * Builds the rows once, at creation, and afterwards only shows or hides the container that holds
 * them. isOpen mirrors the container's active state, so the two have to change together.
 */
using Brisklane.Framework;
using Brisklane.Services;
using Strideform.Engine.Assets;
using Strideform.Engine.Canvas;
using Strideform.Engine.Scenes;

namespace Brisklane.Devkit;

/// <summary>The overlay's flag panel: one row for each editor flag and each running test.</summary>
public sealed class ButtonSOCreativeTestAppManager : Component
{
    public const string EditorFlagsFolder = "EDITOR GLOBAL BOOL";

    public required ButtonSOCreativeTestApp buttonSoTemplate;
    public required RectTransform container;

    [NotCopied] public List<GlobalBool> _globalBools = [];
    [NotCopied] public bool isOpen;

    public void OnClicked()
    {
        isOpen = !isOpen;
        container.Owner.SetActive(isOpen);
    }

    protected override void OnCreate()
    {
        // Without a test service only the editor flags are listed. The list is not read again, so
        // later flags get no row.
        _globalBools = [.. AssetStore.LoadAll<GlobalBool>(EditorFlagsFolder), .. BkABTests.instance?.RunningABTests ?? []];
        foreach (var flag in _globalBools)
            Template.Instantiate(buttonSoTemplate, container).Init(flag);
        isOpen = false;
        container.Owner.SetActive(false);
    }
}
