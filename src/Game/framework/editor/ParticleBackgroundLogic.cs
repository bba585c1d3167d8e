/*
 * Publishes the background's ParticleSystem and a playback speed through static members, so that
 * callers need no reference to the component. OnCreate fills both from its own object; the values
 * sit in one Shared object fetched from App.
 */
using System.Numerics;
using Strideform.Engine.Graphics;
using Strideform.Engine.Hosting;
using Strideform.Engine.Scenes;

namespace Brisklane.Framework;

/// <summary>The background particles, registered for whoever changes their speed.</summary>
public sealed class ParticleBackgroundLogic : Component
{
    public float playbackSpeed_default = 0.5f;
    public float playbackSpeed_speed = 3;
    public float emissionRate_default = 10;
    public float emissionRate_speed = 30;
    public Vector3 scaleParticleBackground = Vector3.One;
    public float emissionRate;

    public static ParticleBackgroundLogic? instance => Singleton<ParticleBackgroundLogic>.Instance;

    public static ParticleSystem? particle { get => App.Get<Shared>().Particle; set => App.Get<Shared>().Particle = value; }

    /// <summary>
    /// Setting this only stores the number; the particle system's own speed is not touched.
    /// </summary>
    public static float playbackSpeed { get => App.Get<Shared>().PlaybackSpeed; set => App.Get<Shared>().PlaybackSpeed = value; }

    protected override void OnCreate()
    {
        Singleton<ParticleBackgroundLogic>.Instance = this;
        particle = Get<ParticleSystem>();
        // Reads the particle stored just above, so the order matters; without one the speed is 1.
        playbackSpeed = particle?.PlaybackSpeed ?? 1;
    }

    private sealed class Shared
    {
        public ParticleSystem? Particle;
        public float PlaybackSpeed;
    }
}
