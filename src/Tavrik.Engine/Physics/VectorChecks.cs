/*
 * Tests a vector's components one by one, so a single NaN or infinity fails it.
 */
using System.Numerics;

namespace Tavrik.Engine.Physics;

internal static class VectorChecks
{
    public static bool IsFinite(Vector3 value) => float.IsFinite(value.X) && float.IsFinite(value.Y) && float.IsFinite(value.Z);
}
