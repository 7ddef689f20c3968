using System.Numerics;

namespace Tavrik.Engine.Tests.Physics;

/// <summary>Compares vectors component by component within a tolerance, for assertions on float results.</summary>
internal sealed class Vector3Tolerance(float tolerance) : IEqualityComparer<Vector3>
{
    public bool Equals(Vector3 x, Vector3 y)
    {
        var gap = Vector3.Abs(x - y);
        return gap.X <= tolerance && gap.Y <= tolerance && gap.Z <= tolerance;
    }

    public int GetHashCode(Vector3 obj) => 0;
}
