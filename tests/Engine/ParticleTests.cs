/*
 * Runs particle systems in a Stage and checks how many particles live, when a whole effect ends
 * and that its steps repeat exactly without allocating. The first test advances the stage by
 * seconds; the second warms up with frames, then calls Simulate itself.
 */
using System.Numerics;
using Strideform.Engine.Graphics;
using Strideform.Engine.Scenes;
using Strideform.Engine.Timing;

namespace Strideform.Tests.Engine;

public sealed class ParticleTests
{
    [Fact]
    public void An_effect_lives_until_its_childrens_last_particle_dies()
    {
        using var stage = new Stage();
        // Ten a second for 1.05 seconds gives ten particles. Emission ends at 2.05 and the last
        // particle is gone by 4.05, between the checks at 2.5 and 4.5.
        var late = new ParticleSystem { StartDelay = 1, Rate = 10, Duration = 1.05f, Lifetime = 2 };
        stage.Spawn(new ParticleSystem { Burst = 5, Lifetime = 0.5f }.As(out var effect), new SceneObject("Late", late));

        stage.Seconds(0.25f);
        Assert.Equal((5, 0), (effect.Count, late.Count));
        stage.Seconds(2.25f);
        Assert.Equal((0, 10, true), (effect.Count, late.Count, effect.IsAlive));
        stage.Seconds(2);
        Assert.False(effect.IsAlive);
    }

    [Fact]
    public void Particles_fall_without_allocating_and_repeat_with_the_seed()
    {
        Assert.Equal(Fly(), Fly());

        static Vector3 Fly()
        {
            using var stage = new Stage();
            var effect = stage.Add(new ParticleSystem { Burst = 1, Rate = 20, IsLooping = true, Lifetime = 9, GravityModifier = 1 });
            stage.Frames(10);
            // Whatever the first direct call allocates falls before the measurement.
            effect.Simulate(Time.Delta);
            // The particles' own steps, without the rest of the frame: the physics step that the frame also runs can
            // take a shared buffer now and then, whatever the particles do.
            var before = GC.GetAllocatedBytesForCurrentThread();
            // The rate keeps births going during these steps, so emission is measured as well as
            // movement.
            for (var frame = 0; frame < 50; frame++)
                effect.Simulate(Time.Delta);
            Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
            Assert.InRange(effect.Particles[0].Position.Y, -6, -3.9f);
            return effect.Particles[0].Position;
        }
    }
}
