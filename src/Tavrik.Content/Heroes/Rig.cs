using System.Numerics;
using Tavrik.Content.Scenes.Scenery;
using Tavrik.Engine.Core;

namespace Tavrik.Content.Heroes;

/// <summary>A built figure: the model object carrying the animator, its armature, and every bone by name.</summary>
public sealed class Rig
{
    private readonly Dictionary<string, Transform> _bones = new(StringComparer.Ordinal);

    public Rig(GameObject model, Transform armature)
    {
        Model = model;
        Armature = armature;
    }

    public GameObject Model { get; }

    public Transform Armature { get; }

    public Transform this[string bone] => _bones[bone];

    /// <summary>Adds a bone at its rest offset from <paramref name="parent"/>; clips and part keys find it by name.</summary>
    public Transform Add(Transform parent, string name, Vector3 localPosition) =>
        _bones[name] = RigParts.Bone(parent, name, localPosition);
}
