/*
 * Show resets the emitters, places them for the present view, gives the particle systems materials
 * in random order, then starts the bottom pair and, if spawnLeftRight is set, the side pair half a
 * second later. Hide runs first in Show and also at creation, so a burst starts with the emitters
 * switched off. The list of systems is kept once it has been filled, and later calls reuse it.
 */
using System.Numerics;
using Brisklane.Framework;
using Strideform.Engine.Graphics;
using Strideform.Engine.Maths;
using Strideform.Engine.Physics;
using Strideform.Engine.Scenes;
using Strideform.Engine.Tweens;

namespace Brisklane.Ui;

/// <summary>The confetti of a won level, thrown in from the edges of the UI camera's view.</summary>
public sealed class UIConfettis : Component
{
    /// <summary>Units a second squared, whatever the physics' gravity.</summary>
    private const float Fall = -7.3575f;

    public required List<Material> materials;
    public required Camera uiCam;
    public required ParticleSystem leftParticleParent;
    public required ParticleSystem rightParticleParent;
    public required ParticleSystem bottomLeftParticleParent;
    public required ParticleSystem bottomRightParticleParent;
    public bool spawnLeftRight;

    private List<ParticleSystem> allParticles = [];

    private ParticleSystem[] Bottom => [bottomLeftParticleParent, bottomRightParticleParent];

    private ParticleSystem[] Sides => [leftParticleParent, rightParticleParent];

    public void Show()
    {
        Hide();
        UpdateParticlePositions();
        InitListParticleRenderers();
        materials.Shuffle();
        allParticles.Shuffle();
        foreach (var (k, system) in allParticles.Index())
        {
            // Makes up for the physics' own gravity: at -9.81 the modifier is 0.75, and 0.75 times
            // -9.81 gives Fall. Without gravity no factor could make a fall, and the division
            // would give infinity.
            system.GravityModifier = Simulation.Gravity.Y == 0 ? 0 : Fall / Simulation.Gravity.Y;
            system.Material = system.TrailMaterial = materials.Get(k);
        }

        Owner.SetActive(true);
        Switch(Bottom, true);
        if (spawnLeftRight)
            this.After(0.5f, () => Switch(Sides, true)).Unscaled();
    }

    public void Hide()
    {
        // Drops the delayed start of the side pair, which could otherwise switch those emitters on
        // after hiding.
        this.KillTweens();
        Owner.SetActive(false);
        Switch([.. Bottom, .. Sides], false);
    }

    public void UpdateParticlePositions()
    {
        PlacePair(leftParticleParent, rightParticleParent, new(0, 0.75f));
        PlacePair(bottomRightParticleParent, bottomLeftParticleParent, new(0.75f, -0.05f));
    }

    public void InitListParticleRenderers()
    {
        ParticleSystem[] emitters = spawnLeftRight ? [.. Bottom, .. Sides] : Bottom;
        // Inactive systems are included because Show has just switched the emitters off.
        if (allParticles.Count == 0)
            allParticles = [.. emitters.SelectMany(emitter => emitter.Owner.GetAllInChildren<ParticleSystem>(includeInactive: true))];
    }

    protected override void OnCreate()
    {
        InitListParticleRenderers();
        UpdateParticlePositions();
        Hide();
    }

    private static void Switch(ParticleSystem[] emitters, bool isOn) => Array.ForEach(emitters, emitter => emitter.SetShown(isOn));

    private void PlacePair(Component emitter, Component mirrored, Vector2 viewport)
    {
        var point = uiCam.ViewportToWorld(viewport.WithZ());
        emitter.Transform.Position = new(point.X, point.Y, emitter.Transform.Position.Z);
        // Mirrors across world x = 0, not across the view's centre, so the pair frames the view
        // evenly only while the camera is centred there. Both emitters keep their own depth.
        mirrored.Transform.Position = new(-point.X, point.Y, mirrored.Transform.Position.Z);
    }
}
