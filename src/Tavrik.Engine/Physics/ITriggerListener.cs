namespace Tavrik.Engine.Physics;

/// <summary>
/// Implemented by components that want trigger contacts of colliders on their own object.
/// Both sides of a contact are told, each with the other's collider.
/// </summary>
public interface ITriggerListener
{
    void OnTriggerEnter(Collider other);

    void OnTriggerExit(Collider other);
}
