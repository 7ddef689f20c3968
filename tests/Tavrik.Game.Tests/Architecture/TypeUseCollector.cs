/*
 * Passes every type definition or reference met in a signature to a callback. The metadata decoder
 * drives it: the decoder takes a signature apart and calls one method here for each piece,
 * innermost first. The decoded values are not needed, so the methods return null and the generic
 * context goes unused.
 */
using System.Collections.Immutable;
using System.Reflection.Metadata;

namespace Tavrik.Game.Tests.Architecture;

/// <summary>Decodes signatures only for their side effect: every named type met on the way is noted.</summary>
internal sealed class TypeUseCollector(MetadataReader reader, Action<EntityHandle> use) : ISignatureTypeProvider<object?, object?>
{
    public object? GetTypeFromDefinition(MetadataReader metadata, TypeDefinitionHandle handle, byte rawTypeKind)
    {
        use(handle);
        return null;
    }

    public object? GetTypeFromReference(MetadataReader metadata, TypeReferenceHandle handle, byte rawTypeKind)
    {
        use(handle);
        return null;
    }

    /// <summary>
    /// Decodes the nested signature with this same collector, so the named types in it reach the
    /// callback too.
    /// </summary>
    public object? GetTypeFromSpecification(MetadataReader metadata, object? genericContext, TypeSpecificationHandle handle, byte rawTypeKind)
        => reader.GetTypeSpecification(handle).DecodeSignature(this, genericContext);

    public object? GetArrayType(object? elementType, ArrayShape shape) => null;

    public object? GetByReferenceType(object? elementType) => null;

    public object? GetFunctionPointerType(MethodSignature<object?> signature) => null;

    /// <summary>
    /// Nothing to note here: for List&lt;LeftSide&gt; the decoder has already reported List and
    /// LeftSide before it combines them.
    /// </summary>
    public object? GetGenericInstantiation(object? genericType, ImmutableArray<object?> typeArguments) => null;

    public object? GetGenericMethodParameter(object? genericContext, int index) => null;

    public object? GetGenericTypeParameter(object? genericContext, int index) => null;

    public object? GetModifiedType(object? modifier, object? unmodifiedType, bool isRequired) => null;

    public object? GetPinnedType(object? elementType) => null;

    public object? GetPointerType(object? elementType) => null;

    public object? GetPrimitiveType(PrimitiveTypeCode typeCode) => null;

    public object? GetSZArrayType(object? elementType) => null;
}
