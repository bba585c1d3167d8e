/*
 * Holds the consent button's object, searching its own children at creation when none is assigned.
 */
using Strideform.Engine.Scenes;

namespace Brisklane.Ui;

public sealed class GDPRHandler : Component
{
    public SceneObject? buttonGDPR;

    public void TestGDPR() { }

    public void OnGameManagerHasStarted() { }

    protected override void OnCreate() => buttonGDPR ??= Owner.GetInChildren<ButtonGDPR>()?.Owner;
}
