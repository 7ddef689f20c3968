using System.Numerics;
using Tavrik.Engine.Core;

namespace Tavrik.Game.Ambient;

/// <summary>Random numbers for scene dressing: a sequence of its own per object, so ambience never shifts the fight's draws.</summary>
public static class AmbientRandom
{
    /// <summary>Seeded by the run's seed and where the object stands, so the same scene plays the same way.</summary>
    public static RandomSource For(Component owner) => new(owner.World.Random.Seed ^ PlaceSeed(owner.Transform.Position));

    private static int PlaceSeed(Vector3 at) =>
        (BitConverter.SingleToInt32Bits(at.X) * 397) ^ (BitConverter.SingleToInt32Bits(at.Y) * 31) ^ BitConverter.SingleToInt32Bits(at.Z);
}
