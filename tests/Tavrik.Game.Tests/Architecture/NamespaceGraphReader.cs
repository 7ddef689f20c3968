/*
 * Turns a compiled assembly into a NamespaceGraph by walking its metadata tables and the IL bytes
 * of its methods. For each type, Read sends every handle it meets through Use, which breaks it
 * down to named types, partly by decoding signatures with a TypeUseCollector. Both routes end in
 * Note, which keeps only types defined in the same assembly and adds an edge between the two
 * namespaces. Nested types count as their outermost type, both for the namespace and for the name
 * in the evidence.
 */
using System.Reflection;
using System.Reflection.Emit;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;

namespace Tavrik.Game.Tests.Architecture;

/// <summary>
/// Reads which namespace uses which inside one assembly, from its IL: base types, interfaces, constraints,
/// field and method signatures, locals, attributes and every type, field or method token in a method body.
/// </summary>
public static class NamespaceGraphReader
{
    /// <summary>
    /// Maps each opcode to the kind of operand that follows it, which is what tells Body how many
    /// bytes to step over. Value is a signed short and two-byte opcodes such as 0xFE01 are negative
    /// in it, so the cast keeps the bits and matches the unsigned code Body builds.
    /// </summary>
    private static readonly Dictionary<ushort, OperandType> Operands = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => (OpCode)f.GetValue(null)!)
        .ToDictionary(o => unchecked((ushort)o.Value), o => o.OperandType);

    public static NamespaceGraph Read(Assembly assembly)
    {
        using var stream = File.OpenRead(assembly.Location);
        using var pe = new PEReader(stream);
        var reader = pe.GetMetadataReader();
        var graph = new NamespaceGraph();
        // Keys have the form FullName gives, such as "Ns.Outer+Inner"; Resolve must build its
        // lookup names the same way.
        var ownTypes = reader.TypeDefinitions.ToDictionary(h => FullName(reader, h), StringComparer.Ordinal);

        foreach (var typeHandle in reader.TypeDefinitions)
        {
            var from = Namespace(reader, typeHandle);
            // A type outside any namespace has no node in the graph, so its uses are skipped. Note
            // does the same when such a type is the target.
            if (from.Length == 0)
            {
                continue;
            }

            var user = OutermostName(reader, typeHandle);
            // The collector reports straight to Note, as signatures hand it only type definitions
            // and references.
            var collector = new TypeUseCollector(reader, used => Note(used));
            var type = reader.GetTypeDefinition(typeHandle);

            Use(type.BaseType);
            foreach (var implementation in type.GetInterfaceImplementations())
            {
                Use(reader.GetInterfaceImplementation(implementation).Interface);
            }

            Constraints(type.GetGenericParameters());
            Attributes(type.GetCustomAttributes());
            foreach (var fieldHandle in type.GetFields())
            {
                var field = reader.GetFieldDefinition(fieldHandle);
                field.DecodeSignature(collector, null);
                Attributes(field.GetCustomAttributes());
            }

            foreach (var methodHandle in type.GetMethods())
            {
                var method = reader.GetMethodDefinition(methodHandle);
                method.DecodeSignature(collector, null);
                Constraints(method.GetGenericParameters());
                Attributes(method.GetCustomAttributes());
                // An address of zero means the method has no body here, as with abstract methods.
                if (method.RelativeVirtualAddress != 0)
                {
                    Body(pe.GetMethodBody(method.RelativeVirtualAddress));
                }
            }

            void Note(EntityHandle used)
            {
                // Resolve gives null for types of other assemblies, so uses of the platform or of
                // another project never become edges.
                if (Resolve(reader, ownTypes, used) is { } target && Namespace(reader, target) is { Length: > 0 } to)
                {
                    graph.Add(from, to, $"{user} uses {OutermostName(reader, target)}");
                }
            }

            // Reduces any handle to the named types behind it. A nil handle, such as the base type
            // of an interface, is ignored, and so is a kind without a case.
            void Use(EntityHandle handle)
            {
                if (handle.IsNil)
                {
                    return;
                }

                switch (handle.Kind)
                {
                    case HandleKind.TypeDefinition:
                    case HandleKind.TypeReference:
                        Note(handle);
                        break;
                    case HandleKind.TypeSpecification:
                        // A specification is a constructed type, such as a generic instance or an
                        // array, so its signature is decoded to reach the named types inside.
                        reader.GetTypeSpecification((TypeSpecificationHandle)handle).DecodeSignature(collector, null);
                        break;
                    case HandleKind.FieldDefinition:
                        Note(reader.GetFieldDefinition((FieldDefinitionHandle)handle).GetDeclaringType());
                        break;
                    case HandleKind.MethodDefinition:
                        Note(reader.GetMethodDefinition((MethodDefinitionHandle)handle).GetDeclaringType());
                        break;
                    case HandleKind.MemberReference:
                        var member = reader.GetMemberReference((MemberReferenceHandle)handle);
                        // The parent can itself be a constructed type. For new List<LeftSide>()
                        // the constructor's parent is the specification List<LeftSide>, and
                        // decoding it notes LeftSide, though List belongs to another assembly. The
                        // member's own signature then adds its parameter, return or field types.
                        Use(member.Parent);
                        if (member.GetKind() == MemberReferenceKind.Method)
                        {
                            member.DecodeMethodSignature(collector, null);
                        }
                        else
                        {
                            member.DecodeFieldSignature(collector, null);
                        }

                        break;
                    case HandleKind.MethodSpecification:
                        var instantiation = reader.GetMethodSpecification((MethodSpecificationHandle)handle);
                        // The generic method and its type arguments are stored apart: this call
                        // notes the method's owner and signature, the next line the arguments.
                        Use(instantiation.Method);
                        instantiation.DecodeSignature(collector, null);
                        break;
                }
            }

            void Constraints(GenericParameterHandleCollection parameters)
            {
                foreach (var parameter in parameters)
                {
                    foreach (var constraint in reader.GetGenericParameter(parameter).GetConstraints())
                    {
                        Use(reader.GetGenericParameterConstraint(constraint).Type);
                    }
                }
            }

            void Attributes(CustomAttributeHandleCollection attributes)
            {
                foreach (var attribute in attributes)
                {
                    // Going through the constructor notes the attribute's type and its parameter
                    // types; the values given to the attribute are not read.
                    Use(reader.GetCustomAttribute(attribute).Constructor);
                }
            }

            void Body(MethodBodyBlock body)
            {
                // The handle is nil when the body declares no locals.
                if (!body.LocalSignature.IsNil)
                {
                    reader.GetStandaloneSignature(body.LocalSignature).DecodeLocalSignature(collector, null);
                }

                // Steps through the IL one instruction at a time. Every operand must be consumed
                // at its exact length, or the next read would take operand bytes for an opcode.
                // Opcodes without an operand match no case and need no step.
                var il = body.GetILReader();
                while (il.RemainingBytes > 0)
                {
                    ushort code = il.ReadByte();
                    // 0xFE is the prefix of the two-byte opcodes: the bytes FE 01 become 0xFE01.
                    if (code == 0xFE)
                    {
                        code = (ushort)(0xFE00 | il.ReadByte());
                    }

                    switch (Operands[code])
                    {
                        case OperandType.InlineField:
                        case OperandType.InlineMethod:
                        case OperandType.InlineTok:
                        case OperandType.InlineType:
                            Use(MetadataTokens.EntityHandle(il.ReadInt32()));
                            break;
                        case OperandType.InlineSwitch:
                            // The operand is a count followed by that many four-byte jump offsets,
                            // so a switch with 3 targets skips 12 bytes after the count.
                            var targets = il.ReadInt32();
                            il.Offset += 4 * targets;
                            break;
                        case OperandType.InlineI8:
                        case OperandType.InlineR:
                            il.Offset += 8;
                            break;
                        case OperandType.InlineBrTarget:
                        case OperandType.InlineI:
                        case OperandType.InlineSig:
                        case OperandType.InlineString:
                        case OperandType.ShortInlineR:
                            il.Offset += 4;
                            break;
                        case OperandType.InlineVar:
                            il.Offset += 2;
                            break;
                        case OperandType.ShortInlineBrTarget:
                        case OperandType.ShortInlineI:
                        case OperandType.ShortInlineVar:
                            il.Offset += 1;
                            break;
                    }
                }
            }
        }

        return graph;
    }

    // A type reference only names one of our own types when it is scoped to this very module (or nested in such a one).
    private static TypeDefinitionHandle? Resolve(MetadataReader reader, Dictionary<string, TypeDefinitionHandle> ownTypes, EntityHandle handle)
    {
        if (handle.Kind == HandleKind.TypeDefinition)
        {
            return (TypeDefinitionHandle)handle;
        }

        if (handle.Kind != HandleKind.TypeReference)
        {
            return null;
        }

        var reference = reader.GetTypeReference((TypeReferenceHandle)handle);
        var scope = reference.ResolutionScope;
        var name = reader.GetString(reference.Name);
        if (scope.Kind == HandleKind.ModuleDefinition)
        {
            var ns = reader.GetString(reference.Namespace);
            // A name that isn't among the assembly's own types gives null, not an error.
            return ownTypes.TryGetValue(ns.Length == 0 ? name : $"{ns}.{name}", out var own) ? own : null;
        }

        // A reference to a nested type has the reference to its outer type as scope, so the outer
        // one is resolved first. For Inner in Ns.Outer the recursion finds "Ns.Outer" and the
        // lookup is then "Ns.Outer+Inner".
        if (scope.Kind == HandleKind.TypeReference && Resolve(reader, ownTypes, (EntityHandle)scope) is { } outer)
        {
            return ownTypes.TryGetValue($"{FullName(reader, outer)}+{name}", out var own) ? own : null;
        }

        return null;
    }

    private static TypeDefinitionHandle Outermost(MetadataReader reader, TypeDefinitionHandle handle)
    {
        // Metadata leaves the namespace of a nested type empty and stores it on the outermost one,
        // hence the climb.
        while (reader.GetTypeDefinition(handle).GetDeclaringType() is { IsNil: false } outer)
        {
            handle = outer;
        }

        return handle;
    }

    private static string Namespace(MetadataReader reader, TypeDefinitionHandle handle)
        => reader.GetString(reader.GetTypeDefinition(Outermost(reader, handle)).Namespace);

    // Compiler-made nested types (closures, iterators) stand for the type they were written in.
    private static string OutermostName(MetadataReader reader, TypeDefinitionHandle handle)
        => FullName(reader, Outermost(reader, handle));

    /// <summary>
    /// Builds the name from the outside in, so a type nested twice reads "Ns.A+B+C". A type without
    /// a namespace gets its bare name, with no leading dot.
    /// </summary>
    private static string FullName(MetadataReader reader, TypeDefinitionHandle handle)
    {
        var type = reader.GetTypeDefinition(handle);
        var name = reader.GetString(type.Name);
        var outer = type.GetDeclaringType();
        if (!outer.IsNil)
        {
            return $"{FullName(reader, outer)}+{name}";
        }

        var ns = reader.GetString(type.Namespace);
        return ns.Length == 0 ? name : $"{ns}.{name}";
    }
}
