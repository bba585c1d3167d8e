using Strideform.Engine.Scenes;

namespace Brisklane.Ui;

/// <summary>Shows one of two upgrade buttons. Its test has been decided.</summary>
public sealed class UpgradeButtonABTestSelector : Component
{
    public required SceneObject ArmsButton;
    public required SceneObject AirShipButton;

    public void RefreshABTest()
    {
        ArmsButton.SetActive(true);
        AirShipButton.SetActive(false);
    }

    protected override void OnFirstFrame() => RefreshABTest();
}
