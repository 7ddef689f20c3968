/*
 * Stores an object's place as local position, rotation and scale, and works out world values on
 * each read by walking up the parents, with nothing cached. The world setters go the other way and
 * store a local value that gives the requested world one. SetParent keeps Parent and the parent's
 * child list in step, then passes on the new parent's scene and any change of activity.
 */
using System.Numerics;

namespace Tavrik.Engine.Core;

/// <summary>Position, rotation and scale of a scene object, relative to its parent.</summary>
public sealed class Transform
{
    private readonly List<Transform> _children = [];

    internal Transform(GameObject gameObject) => GameObject = gameObject;

    public GameObject GameObject { get; }

    public Transform? Parent { get; private set; }

    public IReadOnlyList<Transform> Children => _children;

    public int ChildCount => _children.Count;

    public Vector3 LocalPosition { get; set; }

    public Quaternion LocalRotation { get; set; } = Quaternion.Identity;

    public Vector3 LocalScale { get; set; } = Vector3.One;

    public Transform GetChild(int index) => _children[index];

    /// <summary>
    /// Numerics treats vectors as rows, so the leftmost matrix applies first: with scale 2 and
    /// position (5,0,0), the point (1,0,0) becomes (7,0,0).
    /// </summary>
    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(LocalScale) * Matrix4x4.CreateFromQuaternion(LocalRotation) * Matrix4x4.CreateTranslation(LocalPosition);

    public Matrix4x4 LocalToWorld => Parent is null ? LocalMatrix : LocalMatrix * Parent.LocalToWorld;

    public Vector3 Position
    {
        get => Parent is null ? LocalPosition : Vector3.Transform(LocalPosition, Parent.LocalToWorld);
        set
        {
            if (Parent is null)
            {
                LocalPosition = value;
                return;
            }

            // For a parent at (10,0,0) with scale 2, world (14,0,0) becomes local (2,0,0). This
            // needs an invertible parent matrix, so no scale of zero up the chain.
            Matrix4x4.Invert(Parent.LocalToWorld, out var inverse);
            LocalPosition = Vector3.Transform(value, inverse);
        }
    }

    public Quaternion Rotation
    {
        // Quaternion products apply the right factor first, so the parent stands on the left here,
        // the reverse of the matrix order in LocalToWorld.
        get => Parent is null ? LocalRotation : Quaternion.Normalize(Parent.Rotation * LocalRotation);
        set => LocalRotation = Parent is null ? value : Quaternion.Normalize(Quaternion.Inverse(Parent.Rotation) * value);
    }

    /// <summary>
    /// Multiplies scales axis by axis and takes no account of rotations between the levels.
    /// </summary>
    public Vector3 LossyScale => Parent is null ? LocalScale : LocalScale * Parent.LossyScale;

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Matrix4x4.Invert(LocalToWorld, out var inverse);
        return Vector3.Transform(world, inverse);
    }

    /// <summary>Turns the forward axis toward a point, keeping the world up.</summary>
    public void LookAt(Vector3 target)
    {
        var direction = target - Position;
        // Within about 0.00001 units of the target there is no usable direction, so the rotation
        // is left as it is.
        if (direction.LengthSquared() < 1e-10f)
        {
            return;
        }

        Rotation = QuaternionMath.LookRotation(direction, Vector3.UnitY);
    }

    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        // Refusing itself and its own descendants keeps the tree free of loops, in which
        // LocalToWorld and IsChildOf would never end.
        if (parent == Parent || parent == this || (parent is not null && parent.IsChildOf(this)))
        {
            return;
        }

        // World values and activity must be read before Parent changes, since they depend on the
        // old chain.
        var position = Position;
        var rotation = Rotation;
        var scale = LossyScale;
        var wasActive = GameObject.ActiveInHierarchy;
        Parent?._children.Remove(this);
        Parent = parent;
        parent?._children.Add(this);
        if (worldPositionStays)
        {
            Position = position;
            Rotation = rotation;
            var parentScale = parent?.LossyScale ?? Vector3.One;
            // A world scale of 6 under a parent of scale 2 becomes a local scale of 3.
            LocalScale = scale / parentScale;
        }

        // Detaching leaves the scene unchanged, so DontDestroyOnLoad moves the object itself.
        if (parent is not null)
        {
            GameObject.MoveToScene(parent.GameObject.Scene);
        }

        GameObject.OnHierarchyActivationChanged(wasActive);
    }

    public bool IsChildOf(Transform ancestor)
    {
        // The walk starts at this transform, so it counts as a child of itself.
        for (var t = this; t is not null; t = t.Parent)
        {
            if (t == ancestor)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Finds a direct child by name, or a descendant by a slash-separated path.</summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            // The first child with the name is taken and there is no going back: if two children
            // are called "a", "a/b" searches just the first.
            Transform? next = null;
            foreach (var child in current._children)
            {
                if (child.GameObject.Name == part)
                {
                    next = child;
                    break;
                }
            }

            if (next is null)
            {
                return null;
            }

            current = next;
        }

        return current;
    }

    /// <summary>Depth-first search of all descendants by name.</summary>
    public Transform? FindDeep(string name)
    {
        foreach (var child in _children)
        {
            if (child.GameObject.Name == name)
            {
                return child;
            }

            // A child's whole subtree is searched before its next sibling, so a deep match can win
            // over a later direct child.
            var found = child.FindDeep(name);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    internal void DetachFromParentForDestroy() => Parent?._children.Remove(this);
}
