using System.Numerics;
using Strideform.Engine.Hosting;
using Strideform.Engine.Maths;
using Strideform.Engine.Physics;
using Strideform.Engine.Scenes;
using Strideform.Engine.Timing;

namespace Strideform.Engine.Graphics;

/// <summary>
/// Throws particles along its object's up axis, and draws them. Sizes, speeds and the area follow the object's scale;
/// gravity is in world units. Under a canvas it is drawn flat, in its place among the graphics. Playing, stopping and
/// clearing reach the systems on its descendants too.
/// </summary>
public sealed class ParticleSystem : Renderer
{
    [NotCopied] private Particle[] _particles = [];
    [NotCopied] private Random? _random;
    [NotCopied] private float _time;
    [NotCopied] private float _owed;
    [NotCopied] private int _bursts;

    public ParticleSystem() => CastsShadows = false;

    /// <summary>Thrown at once, at the start of each <see cref="Duration"/>.</summary>
    public int Burst { get; set; }

    /// <summary>Thrown each second of the <see cref="Duration"/>.</summary>
    public float Rate { get; set; }

    public float Duration { get; set; } = 0.1f;

    public float StartDelay { get; set; }

    public bool IsLooping { get; set; }

    public float PlaybackSpeed { get; set; } = 1;

    public int MostParticles { get; set; } = 256;

    /// <summary>The box in which particles start.</summary>
    public Vector3 Area { get; set; }

    /// <summary>How many degrees a particle's way may stray from the up axis; 180 is every direction.</summary>
    public float Cone { get; set; } = 180;

    public Spread Lifetime { get; set; } = 1;

    public Spread Speed { get; set; } = 1;

    public Spread Size { get; set; } = 0.2f;

    /// <summary>Degrees a second. A particle that spins also starts at any angle.</summary>
    public Spread Spin { get; set; }

    /// <summary>How many times the world's gravity pulls on a particle.</summary>
    public float GravityModifier { get; set; }

    /// <summary>How quickly a particle loses speed, per second.</summary>
    public float Drag { get; set; }

    /// <summary>Each particle takes one of these.</summary>
    public Color[] Colors { get; set; } = [Color.White];

    public Gradient? ColorOverLifetime { get; set; }

    /// <summary>A factor on the size, over 0..1.</summary>
    public Curve? SizeOverLifetime { get; set; }

    /// <summary>Drawn with the renderer's material. Without a mesh, a particle is a flat picture that faces the camera.</summary>
    public Mesh? Mesh { get; set; }

    /// <summary>That picture; without one, a disc.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Draws a streak behind each particle, as long as it travels in this time.</summary>
    public float TrailSeconds { get; set; }

    /// <summary>Tints the streaks.</summary>
    public Material? TrailMaterial { get; set; }

    public Color TrailColor => (TrailMaterial ?? Material)?.Color ?? Color.White;

    [field: NotCopied]
    public bool IsEmitting { get; private set; }

    [field: NotCopied]
    public int Count { get; private set; }

    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, Count);

    /// <summary>Whether this system, or one on a descendant, is emitting or still has particles.</summary>
    public bool IsAlive => Family().Exists(static system => system.IsEmitting || system.Count > 0);

    /// <summary>Starts from the beginning; particles already in the air stay.</summary>
    public void Play() => Family().ForEach(static system => system.Begin());

    /// <summary>Ends the emission; particles already in the air live on.</summary>
    public void Stop() => Family().ForEach(static system => system.IsEmitting = false);

    public void Clear() => Family().ForEach(static system => system.Count = 0);

    /// <summary>Advances by some seconds, on top of what the clock does.</summary>
    public void Simulate(float seconds)
    {
        foreach (var system in Family())
            system.Advance(seconds);
    }

    /// <summary>Throws particles now, from this system alone.</summary>
    public void Emit(int count)
    {
        count = Math.Min(count, MostParticles - Count);
        if (count <= 0)
            return;
        if (_particles.Length < MostParticles)
            Array.Resize(ref _particles, MostParticles);
        _random ??= App.Get<Stepper>().Fork();
        for (var i = 0; i < count; i++)
            _particles[Count++] = NewParticle(_random);
    }

    /// <summary>A particle as it is to be drawn now: in the world's space, with its size and colour for its age.</summary>
    public Particle Shown(int index)
    {
        var particle = Particles[index];
        particle.Color *= ColorOverLifetime?.Evaluate(particle.Age / particle.Lifetime) ?? Color.White;
        particle.Size *= SizeOverLifetime?.Evaluate(particle.Age / particle.Lifetime) ?? 1;
        return particle;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        App.Get<Stepper>().Systems.Add(this);
        Begin();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        App.Get<Stepper>().Systems.Remove(this);
        (IsEmitting, Count) = (false, 0);
    }

    /// <summary>This system and those below it, in a list that the next call reuses.</summary>
    private List<ParticleSystem> Family()
    {
        var family = App.Get<Stepper>().Family;
        family.Clear();
        Gather(Transform, family);
        return family;

        static void Gather(Transform at, List<ParticleSystem> into)
        {
            if (at.Get<ParticleSystem>() is { } system)
                into.Add(system);
            for (var i = 0; i < at.ChildCount; i++)
                Gather(at.Children[i], into);
        }
    }

    private void Begin() => (IsEmitting, _time, _owed, _bursts) = (IsRunning, -StartDelay, 0, 0);

    private void Advance(float seconds)
    {
        seconds *= PlaybackSpeed;
        var pull = GravityModifier == 0 ? default : Simulation.Gravity * GravityModifier * seconds;
        var kept = MathF.Exp(-Drag * seconds);
        for (var i = Count - 1; i >= 0; i--)
        {
            ref var particle = ref _particles[i];
            particle.Age += seconds;
            particle.Velocity = particle.Velocity * kept + pull;
            particle.Position += particle.Velocity * seconds;
            particle.Angle += particle.Spin * seconds;
            if (particle.Age >= particle.Lifetime)
                particle = _particles[--Count];
        }
        if (IsEmitting && seconds > 0)
            EmitFor(seconds);
    }

    private void EmitFor(float seconds)
    {
        var from = Math.Max(_time, 0);
        _time += seconds;
        if (_time <= 0)
            return;
        if (_bursts == 0 || (IsLooping && _time >= _bursts * Duration))
        {
            _bursts++;
            Emit(Burst);
        }
        _owed += Rate * ((IsLooping ? _time : Math.Min(_time, Duration)) - from);
        Emit((int)_owed);
        _owed %= 1;
        IsEmitting = IsLooping || _time < Duration;
    }

    private Particle NewParticle(Random random)
    {
        var either = new Spread(-0.5f, 0.5f);
        var way = WithinCone(Cone, random);
        var particle = new Particle
        {
            Position = Area * new Vector3(either.Draw(random), either.Draw(random), either.Draw(random)),
            Velocity = way * Speed.Draw(random),
            Color = Colors[random.Next(Colors.Length)],
            Size = Size.Draw(random),
            Lifetime = Math.Max(Lifetime.Draw(random), 1e-3f),
            Axis = WithinCone(180, random),
            Angle = Spin == default ? 0 : 360 * random.NextSingle(),
            Spin = Spin.Draw(random),
        };
        return InWorld(particle);
    }

    private Particle InWorld(Particle particle)
    {
        particle.Position = Transform.TransformPoint(particle.Position);
        particle.Velocity = Transform.TransformVector(particle.Velocity);
        particle.Size *= Math.Abs(Transform.WorldScale.X);
        return particle;
    }

    private static Vector3 WithinCone(float degrees, Random random)
    {
        var up = new Spread(Vector2.AtAngle(degrees).X, 1).Draw(random);
        var aside = Vector2.AtAngle(360 * random.NextSingle()) * MathF.Sqrt(Math.Max(1 - up * up, 0));
        return new(aside.X, up, aside.Y);
    }

    private sealed class Stepper : IFrameSystem
    {
        // Apart from the game's own generator, so that adding an effect changes no outcome.
        private readonly Random _seeds = new(App.Options.Seed);

        public Roster<ParticleSystem> Systems { get; } = new();

        public List<ParticleSystem> Family { get; } = [];

        public FramePhase Phase => FramePhase.Effects;

        public Random Fork() => new(_seeds.Next());

        public void Step()
        {
            foreach (var system in Systems)
            {
                if (system.IsEmitting || system.Count > 0)
                    system.Advance(Time.Delta);
            }
        }
    }
}
