using Strideform.Engine.Scenes;

namespace Brisklane.Ui;

/// <summary>The place of a privacy-consent button. There is no consent to ask for, so it does nothing.</summary>
public sealed class ButtonGDPR : GridTopLeftElement
{
    public void OnClicked() { }
}

public sealed class GDPRHandler : Component
{
    public SceneObject? buttonGDPR;

    public void TestGDPR() { }

    public void OnGameManagerHasStarted() { }

    protected override void OnCreate() => buttonGDPR ??= Owner.GetInChildren<ButtonGDPR>()?.Owner;
}
