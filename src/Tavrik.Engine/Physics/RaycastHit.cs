using System.Numerics;

namespace Tavrik.Engine.Physics;

/// <summary>Where a ray first struck a collider.</summary>
public readonly record struct RaycastHit(Vector3 Point, Vector3 Normal, float Distance, Collider Collider);
