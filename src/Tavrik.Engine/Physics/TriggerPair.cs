namespace Tavrik.Engine.Physics;

/// <summary>Two colliders in trigger contact, and the step that last saw them touch.</summary>
internal readonly record struct TriggerPair(Collider First, Collider Second, int SeenStep)
{
    public bool Involves(Collider collider) => First == collider || Second == collider;

    public bool Matches(Collider a, Collider b) => (First == a && Second == b) || (First == b && Second == a);
}
