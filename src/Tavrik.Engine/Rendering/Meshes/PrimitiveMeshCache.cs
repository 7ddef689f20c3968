/*
 * Looks up meshes by a packed integer of shape and detail, builds a missing one through
 * PrimitiveMeshes and hands the same instance to later callers; size matters only for capsules.
 */
using System.Numerics;

namespace Tavrik.Engine.Rendering.Meshes;

/// <summary>Builds each primitive mesh once per detail, and one capsule per proportion and detail asked for.</summary>
public sealed class PrimitiveMeshCache
{
    private static readonly int DetailCount = Enum.GetValues<MeshDetail>().Length;

    private readonly MeshData?[] _meshes = new MeshData?[Enum.GetValues<Primitive>().Length * DetailCount];
    private readonly Dictionary<int, MeshData> _capsules = [];

    public MeshData For(Primitive primitive, Vector3 size, MeshDetail detail = MeshDetail.Medium)
    {
        if (primitive == Primitive.Capsule)
        {
            var aspect = PrimitiveMeshes.CapsuleAspect(size);
            // Rounding recovers the whole step count from the float aspect: size (1, 2, 1) gives
            // 20 steps, so Medium gets key 20 * 3 + 1 = 61.
            var key = ((int)MathF.Round(aspect / PrimitiveMeshes.CapsuleAspectStep) * DetailCount) + (int)detail;
            if (!_capsules.TryGetValue(key, out var capsule))
            {
                capsule = PrimitiveMeshes.Capsule(aspect, detail);
                _capsules.Add(key, capsule);
            }

            return capsule;
        }

        // Each primitive owns DetailCount consecutive slots, so Sphere at High is 1 * 3 + 2 = 5.
        return _meshes[((int)primitive * DetailCount) + (int)detail] ??= PrimitiveMeshes.Create(primitive, detail);
    }
}
