namespace Tavrik.Engine.Physics;

/// <summary>A collider as one physics step sees it: its body and its shape at the time of capture.</summary>
internal readonly record struct ColliderEntry(Collider Collider, Rigidbody? Body, WorldShape Shape, Bounds Bounds)
{
    /// <summary>Moved by the solver: it has a body that is not kinematic.</summary>
    public bool IsDynamic => Body is { IsKinematic: false };
}
