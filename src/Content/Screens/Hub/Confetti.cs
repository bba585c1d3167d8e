using Brisklane.Ui;
using Strideform.Content.Screens.Kit;
using Strideform.Engine.Assets;
using Strideform.Engine.Graphics;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;

namespace Strideform.Content.Screens;

/// <summary>Paper thrown in from the bottom corners and the sides when a level is won.</summary>
public static class Confetti
{
    private static readonly Color[] Papers = [Theme.Green, Theme.Amber, Theme.Pink, Color.White, Theme.Blue, Theme.Trail];

    public static UIConfettis Build(Camera camera)
    {
        var confetti = new UIConfettis
        {
            uiCam = camera,
            spawnLeftRight = true,
            materials = [.. Papers.Select(color => new Material { Shading = Shading.Unlit, Color = color, IsDoubleSided = true })],
            bottomLeftParticleParent = Cannon(degreesFromUp: 6, speed: 19),
            bottomRightParticleParent = Cannon(degreesFromUp: -6, speed: 19),
            leftParticleParent = Cannon(degreesFromUp: 50, speed: 8),
            rightParticleParent = Cannon(degreesFromUp: -50, speed: 8),
        };
        return new SceneObject("Confetti", confetti,
            confetti.bottomLeftParticleParent.Owner, confetti.bottomRightParticleParent.Owner,
            confetti.leftParticleParent.Owner, confetti.rightParticleParent.Owner).Require<UIConfettis>();
    }

    // A system has one material, so each cannon is three, to mix its colours. Paper leaves along the cannon's up axis, and
    // a positive lean points it towards the middle of the screen from the left.
    private static ParticleSystem Cannon(float degreesFromUp, float speed) =>
        new SceneObject("Cannon", Paper(speed), new SceneObject("Second", Paper(speed)), new SceneObject("Third", Paper(speed)))
            .Tilted(-degreesFromUp).Require<ParticleSystem>();

    private static ParticleSystem Paper(float speed) => new()
    {
        Mesh = AssetStore.Cached(nameof(Confetti), () => new MeshBuilder().Quad(1, 0.55f).Build("Paper")),
        Burst = 14,
        MostParticles = 14,
        Cone = 24,
        Speed = new(speed * 0.55f, speed * 1.15f),
        Drag = 1.7f,
        Lifetime = new(2.4f, 3.6f),
        Size = new(0.13f, 0.21f),
        Spin = new(200, 600),
        SizeOverLifetime = new(new(0.85f, 1), new(1, 0)),
    };
}
