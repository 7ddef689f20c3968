using Tavrik.Engine.Rendering;

namespace Tavrik.Engine.Tests.Rendering;

/// <summary>Copies the live particles out so that assertions can take them as a collection.</summary>
public static class ParticleBurstExtensions
{
    public static Particle[] ToArray(this ParticleBurst burst) => burst.Particles.ToArray();
}
