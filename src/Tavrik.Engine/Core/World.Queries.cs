/*
 * Scans the world's object list from front to back, in the order objects were registered. Single
 * searches return the first match or null. Objects inactive in the hierarchy are passed over,
 * unless a type search is told to include them.
 */
namespace Tavrik.Engine.Core;

// Finding objects by name, tag and component type.
public sealed partial class World
{
    public GameObject? Find(string name)
    {
        foreach (var obj in _objects)
        {
            if (obj.Name == name && obj.ActiveInHierarchy)
            {
                return obj;
            }
        }

        return null;
    }

    public GameObject? FindWithTag(string tag)
    {
        foreach (var obj in _objects)
        {
            if (obj.Tag == tag && obj.ActiveInHierarchy)
            {
                return obj;
            }
        }

        return null;
    }

    /// <summary>
    /// Matches are appended and the list is not cleared, so a caller that reuses it must empty it
    /// first.
    /// </summary>
    public void FindGameObjectsWithTag(string tag, List<GameObject> results)
    {
        foreach (var obj in _objects)
        {
            if (obj.Tag == tag && obj.ActiveInHierarchy)
            {
                results.Add(obj);
            }
        }
    }

    /// <summary>
    /// The class constraint also admits interfaces, so T may be one that several component types
    /// share.
    /// </summary>
    public T? FindObjectOfType<T>(bool includeInactive = false)
        where T : class
    {
        foreach (var obj in _objects)
        {
            if (includeInactive || obj.ActiveInHierarchy)
            {
                var found = obj.GetComponent<T>();
                if (found is not null)
                {
                    return found;
                }
            }
        }

        return null;
    }

    public void FindObjectsOfType<T>(List<T> results, bool includeInactive = false)
        where T : class
    {
        foreach (var obj in _objects)
        {
            if (includeInactive || obj.ActiveInHierarchy)
            {
                obj.GetComponents(results);
            }
        }
    }
}
