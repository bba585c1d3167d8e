using Brisklane.Framework;
using Strideform.Engine.Canvas;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;

namespace Brisklane.Devkit;

/// <summary>
/// One flag's row. A tap flips its toggle and writes the flag's held value (not through its setter, so linked flags stay);
/// otherwise the row shows the flag, which others may change.
/// </summary>
public sealed class ButtonSOCreativeTestApp : Component
{
    public required Toggle toggle;
    public required Text labelText;
    public Image? image;

    [NotCopied] public GlobalBool? globalBool;

    public void Init(GlobalBool flag)
    {
        globalBool = flag;
        toggle.SetWithoutNotice(flag.value);
        labelText.Content = flag.Name;
        foreach (var button in Owner.GetAllInChildren<Button>())
            button.Clicked.Add(OnClicked);
        toggle.Changed.Add(Write);
        Paint();
    }

    public void OnClicked() => toggle.IsOn = !toggle.IsOn;

    protected override void OnFrame()
    {
        if (globalBool == null)
            return;
        if (toggle.IsOn != globalBool.value)
            toggle.SetWithoutNotice(globalBool.value);
        Paint();
    }

    private void Write(bool isOn)
    {
        if (globalBool == null)
            return;
        globalBool.value = isOn;
        Paint();
    }

    private void Paint() => labelText.Color = toggle.IsOn ? new Color(0, 1, 0) : new Color(0, 0, 1);
}
