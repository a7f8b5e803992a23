/*
 * Works out type dependencies from metadata and IL, without loading the assembly for execution.
 * Read opens the image and ReadAll goes through the type definitions; UsedBy and UsedByMethod
 * gather handles from declarations and bodies, and OwnerName turns them into names. TypesOf
 * resolves a token and Signatures decodes a signature, and the two call each other for constructed
 * types. A type from another assembly resolves to an empty array, so callers need no check for it.
 * All of it reads the open image, so the work must finish before Read disposes it.
 */
using System.Collections.Immutable;
using System.Reflection.Emit;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;

namespace Tombola.Game.Tests.Architecture;

/// <summary>
/// Reads a compiled assembly and tells, for each of its types, which other types of the same assembly it uses: its
/// base type and interfaces, the types in its fields' and methods' signatures and locals, its attributes, and every
/// type, method and field token in its method bodies. A nested type counts as the type it is written in, so a
/// lambda's closure or an iterator's state machine is charged to the class whose code it is.
/// </summary>
internal sealed class TypeUses
{
    /// <summary>
    /// Taken by reflection from the fields of OpCodes and keyed by the signed 16-bit value.
    /// Two-byte instructions therefore have negative keys: 0xFE01 is stored as -511.
    /// </summary>
    private static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes)
        .GetFields()
        .Select(field => (OpCode)field.GetValue(null)!)
        .ToDictionary(code => code.Value);

    /// <summary>
    /// Reads memory that belongs to the image, so it is of no use once the image is disposed.
    /// </summary>
    private readonly MetadataReader reader;
    private readonly Signatures signatures;
    /// <summary>
    /// Kept beside the reader because method bodies are fetched from the image by address.
    /// </summary>
    private readonly PEReader image;

    private TypeUses(PEReader image)
    {
        this.image = image;
        reader = image.GetMetadataReader();
        signatures = new Signatures(this);
    }

    /// <summary>Each type of the assembly (by full name) with the types of the same assembly it uses.</summary>
    public static Dictionary<string, SortedSet<string>> Read(string assemblyPath)
    {
        using var stream = File.OpenRead(assemblyPath);
        using var image = new PEReader(stream);
        // The result holds only strings, so it can outlive the stream and the image closed here.
        return new TypeUses(image).ReadAll();
    }

    private Dictionary<string, SortedSet<string>> ReadAll()
    {
        var uses = new Dictionary<string, SortedSet<string>>(StringComparer.Ordinal);
        // Nested types are listed here too, so one owner can come up several times and its set is
        // then added to. A type that uses nothing still gets its key with an empty set, which
        // matters to a caller that goes through the keys.
        foreach (var handle in reader.TypeDefinitions)
        {
            var owner = OwnerName(handle);
            if (!uses.TryGetValue(owner, out var used))
            {
                used = new SortedSet<string>(StringComparer.Ordinal);
                uses.Add(owner, used);
            }

            foreach (var usedType in UsedBy(handle))
            {
                var name = OwnerName(usedType);
                // After nested types are folded into their owner, a class using its own closure
                // would name itself; such uses are dropped.
                if (name != owner)
                {
                    used.Add(name);
                }
            }
        }

        return uses;
    }

    /// <summary>The full name of the outermost type that <paramref name="handle"/> is written in.</summary>
    private string OwnerName(TypeDefinitionHandle handle)
    {
        var type = reader.GetTypeDefinition(handle);
        // Metadata keeps the namespace on the outermost type only, so the walk has to reach it
        // before the name is built.
        while (type.IsNested)
        {
            type = reader.GetTypeDefinition(type.GetDeclaringType());
        }

        var space = reader.GetString(type.Namespace);
        var name = reader.GetString(type.Name);
        return space.Length == 0 ? name : space + "." + name;
    }

    /// <summary>
    /// May return the same type many times; the sorted set in ReadAll removes the repeats.
    /// </summary>
    private List<TypeDefinitionHandle> UsedBy(TypeDefinitionHandle handle)
    {
        var type = reader.GetTypeDefinition(handle);
        var found = new List<TypeDefinitionHandle>();
        // Interfaces have no base type, and neither has the module's own pseudo type.
        if (!type.BaseType.IsNil)
        {
            found.AddRange(TypesOf(type.BaseType));
        }

        foreach (var implementation in type.GetInterfaceImplementations())
        {
            found.AddRange(TypesOf(reader.GetInterfaceImplementation(implementation).Interface));
        }

        foreach (var parameter in type.GetGenericParameters())
        {
            foreach (var constraint in reader.GetGenericParameter(parameter).GetConstraints())
            {
                found.AddRange(TypesOf(reader.GetGenericParameterConstraint(constraint).Type));
            }
        }

        found.AddRange(AttributeTypes(type.GetCustomAttributes()));
        foreach (var fieldHandle in type.GetFields())
        {
            var field = reader.GetFieldDefinition(fieldHandle);
            found.AddRange(field.DecodeSignature(signatures, null));
            found.AddRange(AttributeTypes(field.GetCustomAttributes()));
        }

        foreach (var methodHandle in type.GetMethods())
        {
            found.AddRange(UsedByMethod(reader.GetMethodDefinition(methodHandle)));
        }

        foreach (var propertyHandle in type.GetProperties())
        {
            var property = reader.GetPropertyDefinition(propertyHandle);
            // The return type is the property's type. An indexer's parameters are found through
            // its accessors, which are among the methods.
            found.AddRange(property.DecodeSignature(signatures, null).ReturnType);
            found.AddRange(AttributeTypes(property.GetCustomAttributes()));
        }

        foreach (var eventHandle in type.GetEvents())
        {
            found.AddRange(TypesOf(reader.GetEventDefinition(eventHandle).Type));
        }

        return found;
    }

    private IEnumerable<TypeDefinitionHandle> UsedByMethod(MethodDefinition method)
    {
        var signature = method.DecodeSignature(signatures, null);
        // Each parameter decodes to an array of types, as one such as Dictionary<A, B> can name
        // several; they are flattened here.
        foreach (var type in signature.ReturnType.Concat(signature.ParameterTypes.SelectMany(types => types)))
        {
            yield return type;
        }

        foreach (var type in AttributeTypes(method.GetCustomAttributes()))
        {
            yield return type;
        }

        foreach (var parameter in method.GetParameters())
        {
            foreach (var type in AttributeTypes(reader.GetParameter(parameter).GetCustomAttributes()))
            {
                yield return type;
            }
        }

        // Abstract and interface methods have no IL, which an address of 0 shows. Their signature
        // and attributes are already returned by now.
        if (method.RelativeVirtualAddress == 0)
        {
            yield break;
        }

        var body = image.GetMethodBody(method.RelativeVirtualAddress);
        // Nil when the method has no locals.
        if (!body.LocalSignature.IsNil)
        {
            var locals = reader.GetStandaloneSignature(body.LocalSignature).DecodeLocalSignature(signatures, null);
            foreach (var type in locals.SelectMany(types => types))
            {
                yield return type;
            }
        }

        foreach (var region in body.ExceptionRegions)
        {
            // Only a typed catch has a type; for finally and fault regions it is nil.
            if (!region.CatchType.IsNil)
            {
                foreach (var type in TypesOf(region.CatchType))
                {
                    yield return type;
                }
            }
        }

        foreach (var token in TokensIn(body.GetILReader()))
        {
            foreach (var type in TypesOf(MetadataTokens.EntityHandle(token)))
            {
                yield return type;
            }
        }
    }

    /// <summary>The metadata tokens that the instructions of a method body name (types, methods, fields, signatures).</summary>
    private static List<int> TokensIn(BlobReader il)
    {
        // Walks the IL one instruction at a time. Each operand has to be passed by its exact size:
        // one byte too few or too many, and the next operand byte would be read as an instruction.
        var tokens = new List<int>();
        while (il.RemainingBytes > 0)
        {
            short value = il.ReadByte();
            // 0xFE marks a two-byte instruction. The bytes FE 01 make 0xFE01, and the cast turns
            // it into -511, the key used in the table.
            if (value == 0xFE)
            {
                value = (short)(0xFE00 | il.ReadByte());
            }

            switch (OpCodesByValue[value].OperandType)
            {
                case OperandType.InlineNone:
                    break;
                case OperandType.ShortInlineBrTarget:
                case OperandType.ShortInlineI:
                case OperandType.ShortInlineVar:
                    il.Offset += 1;
                    break;
                case OperandType.InlineVar:
                    il.Offset += 2;
                    break;
                case OperandType.InlineI8:
                case OperandType.InlineR:
                    il.Offset += 8;
                    break;
                case OperandType.InlineSwitch:
                    // A switch holds a count and then that many four-byte jump offsets. With 3
                    // targets, reading the count passes 4 bytes and the jump another 12.
                    var targets = il.ReadInt32();
                    il.Offset += 4 * targets;
                    break;
                case OperandType.InlineTok:
                case OperandType.InlineType:
                case OperandType.InlineMethod:
                case OperandType.InlineField:
                case OperandType.InlineSig:
                    // Reading the token also moves past its four bytes.
                    tokens.Add(il.ReadInt32());
                    break;
                default:
                    // The remaining kinds, such as long branches, 32-bit numbers and string
                    // tokens, take four bytes and name no type.
                    il.Offset += 4;
                    break;
            }
        }

        return tokens;
    }

    /// <summary>
    /// Metadata names an attribute by its constructor, and TypesOf turns that into the type
    /// declaring it.
    /// </summary>
    private IEnumerable<TypeDefinitionHandle> AttributeTypes(CustomAttributeHandleCollection attributes) =>
        attributes.SelectMany(attribute => TypesOf(reader.GetCustomAttribute(attribute).Constructor));

    /// <summary>The types of this assembly that a type, member or signature token stands for.</summary>
    private ImmutableArray<TypeDefinitionHandle> TypesOf(EntityHandle handle)
    {
        switch (handle.Kind)
        {
            case HandleKind.TypeDefinition:
                return [(TypeDefinitionHandle)handle];
            case HandleKind.TypeSpecification:
                // A constructed type such as List<X> or X[] is a signature of its own, so it goes
                // through the decoder, which may come back here.
                return reader.GetTypeSpecification((TypeSpecificationHandle)handle).DecodeSignature(signatures, null);
            case HandleKind.MethodDefinition:
                // A called method counts as the type that declares it; the types in its signature
                // are charged to that type, not to the caller.
                return [reader.GetMethodDefinition((MethodDefinitionHandle)handle).GetDeclaringType()];
            case HandleKind.FieldDefinition:
                return [reader.GetFieldDefinition((FieldDefinitionHandle)handle).GetDeclaringType()];
            case HandleKind.MemberReference:
                // The parent may be a constructed generic type of this assembly, so it is resolved
                // in turn; a parent from elsewhere ends in the empty default.
                return TypesOf(reader.GetMemberReference((MemberReferenceHandle)handle).Parent);
            case HandleKind.MethodSpecification:
                var instantiation = reader.GetMethodSpecification((MethodSpecificationHandle)handle);
                // A call such as Make<X>() uses both the type that declares Make and the type
                // argument X.
                return [.. TypesOf(instantiation.Method),
                    .. instantiation.DecodeSignature(signatures, null).SelectMany(types => types)];
            case HandleKind.StandaloneSignature:
                // An instruction's signature token describes a call through a function pointer, so
                // it is decoded as a method; signatures of locals are handled in UsedByMethod.
                var method = reader.GetStandaloneSignature((StandaloneSignatureHandle)handle)
                    .DecodeMethodSignature(signatures, null);
                return [.. method.ReturnType, .. method.ParameterTypes.SelectMany(types => types)];
            default:
                // Reached by references to types of other assemblies, among others. It has to be
                // an empty array and not a default one, which throws when enumerated.
                return [];
        }
    }

    /// <summary>Decodes a signature into the types of this assembly that it names, generic arguments included.</summary>
    private sealed class Signatures(TypeUses owner)
        : ISignatureTypeProvider<ImmutableArray<TypeDefinitionHandle>, object?>
    {
        public ImmutableArray<TypeDefinitionHandle> GetTypeFromDefinition(
            MetadataReader reader, TypeDefinitionHandle handle, byte rawTypeKind) => [handle];

        /// <summary>
        /// A reference points outside this assembly. Answering with nothing here keeps foreign
        /// types out of each larger signature built from it.
        /// </summary>
        public ImmutableArray<TypeDefinitionHandle> GetTypeFromReference(
            MetadataReader reader, TypeReferenceHandle handle, byte rawTypeKind) => [];

        public ImmutableArray<TypeDefinitionHandle> GetTypeFromSpecification(
            MetadataReader reader, object? context, TypeSpecificationHandle handle, byte rawTypeKind) =>
            owner.TypesOf(handle);

        /// <summary>
        /// For List&lt;GenericArgument&gt; the first part is empty, as List is foreign, and the
        /// argument adds its one handle.
        /// </summary>
        public ImmutableArray<TypeDefinitionHandle> GetGenericInstantiation(
            ImmutableArray<TypeDefinitionHandle> genericType, ImmutableArray<ImmutableArray<TypeDefinitionHandle>> typeArguments) =>
            [.. genericType, .. typeArguments.SelectMany(types => types)];

        /// <summary>
        /// Arrays, references, pointers and pinned locals add no type of their own, so they pass on
        /// what their element names.
        /// </summary>
        public ImmutableArray<TypeDefinitionHandle> GetArrayType(
            ImmutableArray<TypeDefinitionHandle> elementType, ArrayShape shape) => elementType;

        public ImmutableArray<TypeDefinitionHandle> GetSZArrayType(ImmutableArray<TypeDefinitionHandle> elementType) => elementType;

        public ImmutableArray<TypeDefinitionHandle> GetByReferenceType(ImmutableArray<TypeDefinitionHandle> elementType) => elementType;

        public ImmutableArray<TypeDefinitionHandle> GetPointerType(ImmutableArray<TypeDefinitionHandle> elementType) => elementType;

        public ImmutableArray<TypeDefinitionHandle> GetPinnedType(ImmutableArray<TypeDefinitionHandle> elementType) => elementType;

        /// <summary>
        /// The modifier, such as the marker of a volatile field, is left out and only the type it
        /// applies to counts.
        /// </summary>
        public ImmutableArray<TypeDefinitionHandle> GetModifiedType(
            ImmutableArray<TypeDefinitionHandle> modifier, ImmutableArray<TypeDefinitionHandle> unmodifiedType, bool isRequired) =>
            unmodifiedType;

        public ImmutableArray<TypeDefinitionHandle> GetFunctionPointerType(
            MethodSignature<ImmutableArray<TypeDefinitionHandle>> signature) =>
            [.. signature.ReturnType, .. signature.ParameterTypes.SelectMany(types => types)];

        /// <summary>
        /// A type parameter names no type by itself. Actual arguments are found where the generic
        /// is instantiated and constraints in UsedBy, which is why the context can be null
        /// throughout.
        /// </summary>
        public ImmutableArray<TypeDefinitionHandle> GetGenericMethodParameter(object? context, int index) => [];

        public ImmutableArray<TypeDefinitionHandle> GetGenericTypeParameter(object? context, int index) => [];

        public ImmutableArray<TypeDefinitionHandle> GetPrimitiveType(PrimitiveTypeCode typeCode) => [];
    }
}
