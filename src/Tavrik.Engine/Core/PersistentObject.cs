namespace Tavrik.Engine.Core;

/// <summary>
/// Keeps its object alive across scene loads. Put it first on the root: when a later scene brings a second
/// copy with the same key, the copy switches itself off before its other components wake, then removes itself.
/// </summary>
public sealed class PersistentObject : Component
{
    private readonly List<PersistentObject> _others = [];

    public string Key { get; set; } = "";

    protected internal override void Awake()
    {
        _others.Clear();
        World.FindObjectsOfType(_others, includeInactive: true);
        foreach (var other in _others)
        {
            if (other != this && other.Key == Key && other.IsAlive() && !other.IsDestroyPending)
            {
                Log.Info($"second copy of {Key} removed itself");
                GameObject.SetActive(false);
                World.Destroy(GameObject);
                return;
            }
        }

        World.DontDestroyOnLoad(GameObject);
    }
}
