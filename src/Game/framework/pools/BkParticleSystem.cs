/*
 * Goes back to its pool at the first check that finds its particles dead, the earliest being eight
 * frames after it is enabled.
 */
using Strideform.Engine.Graphics;

namespace Brisklane.Framework;

/// <summary>A pooled burst of particles.</summary>
public class BkParticleSystem() : SelfReturning(firstCheck: 8)
{
    public required ParticleSystem particleSystem;

    protected override bool IsOver => !particleSystem.IsAlive;
}
