using Brisklane.Framework;
using Brisklane.Services;
using Strideform.Engine.Canvas;
using Strideform.Engine.Scenes;

namespace Brisklane.Internal.UI;

/// <summary>The cohort picker: it opens on the stored cohort, and each tap shows the next running test.</summary>
public sealed class ButtonValidateABTest : Component
{
    public required CanvasGroup canvasGroup;
    public required Text text;

    /// <summary>Counts round and round the running tests.</summary>
    public int indexAbTest;

    /// <summary>None until a test has been picked since the picker opened.</summary>
    public string? testGroup { get; private set; }

    public void OnClicked() => UpdateText();

    public void UpdateText()
    {
        if (BkABTests.instance?.RunningABTests is { Length: > 0 } tests)
            text.Content = testGroup = tests.Get(indexAbTest++).Name;
    }

    public void InitTextWithCurrentABTest()
    {
        testGroup = null;
        text.Content = ABTestHandlerInterface.GetPlayerTestGroup();
    }

    protected override void OnEnable() => InitTextWithCurrentABTest();
}
