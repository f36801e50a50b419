/*
 * Works from compiled output: opens an assembly with its portable debug information and lists
 * which source folders refer to which. Read builds the instance, whose constructor first gives
 * each top-level type a home folder, and then Walk fills References in two passes, one over the
 * tokens in method bodies and one over what types declare. Both passes turn a handle into a folder
 * and a name through Target, which relies on the finished type folders. A null folder means that
 * the place is unknown or outside the source root, and such references are left out.
 */
using System.Collections.Immutable;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;
using Handles = System.Collections.Immutable.ImmutableArray<System.Reflection.Metadata.EntityHandle>;

namespace Jex.Shell.Tests;

/// <summary>
/// Which source folders of a compiled assembly refer to which: every method body is placed by the file that its debug
/// information names, and every type, method or field that its code names is placed likewise.
/// </summary>
internal sealed class FolderReferences
{
    /// <summary>
    /// The kind that a type's custom debug record must carry before DeclaringFiles reads its value
    /// as a list of document numbers.
    /// </summary>
    private const string TypeDocuments = "932e74bc-dba9-4478-8d46-0f32a7bab3d3";

    /// <summary>
    /// Both readers look into memory owned by objects that Read disposes, so nothing may use them
    /// once Read has returned; References holds plain strings and stays usable.
    /// </summary>
    private readonly MetadataReader code;
    private readonly MetadataReader debug;
    private readonly string root;
    /// <summary>
    /// Holds top-level types with a known folder only. A nested type is looked up through its
    /// outermost type, in FolderOfType.
    /// </summary>
    private readonly Dictionary<TypeDefinitionHandle, string> typeFolders = [];

    private FolderReferences(MetadataReader code, MetadataReader debug, string root)
    {
        (this.code, this.debug, this.root) = (code, debug, root);
        foreach (var type in code.TypeDefinitions)
        {
            if (HomeOf(type) is { } folder)
                typeFolders[type] = folder;
        }
    }

    /// <summary>Each reference as the folder of the code, the folder of what it names, and the names of both.</summary>
    public List<(string From, string To, string Where, string What)> References { get; } = [];

    /// <summary>Reads the assembly and its portable debug information; folders are named below the given source folder.</summary>
    public static FolderReferences Read(string assemblyPath, string sourceRoot)
    {
        using var assembly = new PEReader(File.OpenRead(assemblyPath));
        // Debug information may stand in its own file or be embedded in the assembly.
        if (!assembly.TryOpenAssociatedPortablePdb(assemblyPath, OpenIfThere, out var found, out _) || found is null)
            throw new FileNotFoundException("The assembly has no portable debug information.", assemblyPath);
        using var symbols = found;
        var references = new FolderReferences(assembly.GetMetadataReader(), symbols.GetMetadataReader(), sourceRoot);
        // Must finish before this method returns, since the readers die with the two using
        // declarations.
        references.Walk(assembly);
        return references;
    }

    /// <summary>
    /// Null reports a missing file without an exception, so the lookup can go on to embedded
    /// symbols.
    /// </summary>
    private static Stream? OpenIfThere(string path) => File.Exists(path) ? File.OpenRead(path) : null;

    private void Walk(PEReader assembly)
    {
        foreach (var handle in code.MethodDefinitions)
        {
            var method = code.GetMethodDefinition(handle);
            // An address of zero marks a method without a body here, such as an abstract one.
            // Bodies whose file is unknown or outside the root are skipped too.
            if (method.RelativeVirtualAddress == 0 || FolderOf(handle) is not { } from)
                continue;
            var body = assembly.GetMethodBody(method.RelativeVirtualAddress);
            foreach (var token in Tokens(body.GetILReader()))
            {
                // References within one folder and repeated ones are kept, so From may equal To.
                if (Target(token) is ({ } to, var what))
                    References.Add((from, to, NameOf(method.GetDeclaringType()) + "." + code.GetString(method.Name), what));
            }
        }

        // Nested types have no entry here; Declared reaches them by recursion, and what they name
        // is reported under the outermost type's name.
        foreach (var (type, from) in typeFolders)
        {
            foreach (var handle in Declared(type))
            {
                // The base type's handle is nil for an interface, and Target cannot place a nil
                // handle.
                if (!handle.IsNil && Target(handle) is ({ } to, var what))
                    References.Add((from, to, NameOf(type), what));
            }
        }
    }

    // What a type and the types nested in it name outside their code: bases, interfaces, fields and signatures.
    private IEnumerable<EntityHandle> Declared(TypeDefinitionHandle type)
    {
        var definition = code.GetTypeDefinition(type);
        // The generic context can be null because the provider ignores it when it meets a type
        // parameter.
        var signatures = new SignatureDecoder<Handles, object?>(new NamedTypes(), code, null);
        var named = definition.GetInterfaceImplementations()
            .Select(implementation => code.GetInterfaceImplementation(implementation).Interface)
            .Prepend(definition.BaseType)
            .Concat(definition.GetFields().SelectMany(field =>
            {
                var blob = code.GetBlobReader(code.GetFieldDefinition(field).Signature);
                return signatures.DecodeFieldSignature(ref blob);
            }))
            .Concat(definition.GetMethods().SelectMany(method =>
            {
                var blob = code.GetBlobReader(code.GetMethodDefinition(method).Signature);
                var signature = signatures.DecodeMethodSignature(ref blob);
                return signature.ParameterTypes.SelectMany(parameter => parameter).Concat(signature.ReturnType);
            }));
        return named.Concat(definition.GetNestedTypes().SelectMany(Declared));
    }

    private (string? Folder, string Name) Target(EntityHandle handle)
    {
        switch (handle.Kind)
        {
            case HandleKind.MethodDefinition:
                var method = code.GetMethodDefinition((MethodDefinitionHandle)handle);
                var owner = method.GetDeclaringType();
                string methodName = NameOf(owner) + "." + code.GetString(method.Name);
                // A method goes by its own file, so one in a partial type's second file may be
                // placed apart from its type. Without a document, as for an abstract method, the
                // owner's folder stands in.
                return (FolderOf((MethodDefinitionHandle)handle) ?? FolderOfType(owner), methodName);
            case HandleKind.FieldDefinition:
                var field = code.GetFieldDefinition((FieldDefinitionHandle)handle);
                var fieldOwner = field.GetDeclaringType();
                // Debug information gives fields no document, so a field is placed with its
                // outermost type.
                return (FolderOfType(fieldOwner), NameOf(fieldOwner) + "." + code.GetString(field.Name));
            case HandleKind.TypeDefinition:
                return (FolderOfType((TypeDefinitionHandle)handle), NameOf((TypeDefinitionHandle)handle));
            case HandleKind.MethodSpecification:
                return Target(code.GetMethodSpecification((MethodSpecificationHandle)handle).Method);
            case HandleKind.MemberReference:
                // A member of a generic instance is reached through its parent, so the result
                // carries the type's name without the member's. A parent in another assembly ends
                // in the default case.
                return Target(code.GetMemberReference((MemberReferenceHandle)handle).Parent);
            case HandleKind.TypeSpecification:
                var blob = code.GetBlobReader(code.GetTypeSpecification((TypeSpecificationHandle)handle).Signature);
                return GenericDefinition(ref blob) is { } generic ? Target(generic) : (null, "");
            default:
                return (null, "");
        }
    }

    // The signature of a generic instance names its generic type first, ahead of the type arguments.
    private static EntityHandle? GenericDefinition(ref BlobReader blob)
    {
        if (blob.ReadSignatureTypeCode() != SignatureTypeCode.GenericTypeInstance)
            return null;
        // Steps over the class-or-value-type marker that stands between the instance code and the
        // handle; left unread, it would be taken for the handle itself.
        blob.ReadSignatureTypeCode();
        return blob.ReadTypeHandle();
    }

    private string? FolderOf(MethodDefinitionHandle method)
    {
        // Method rows run parallel in both metadata sets, so a handle from the assembly serves
        // here as well. The document is nil when a method has no sequence points or has them in
        // several files.
        var document = debug.GetMethodDebugInformation(method).Document;
        return document.IsNil ? null : FolderOfFile(debug.GetString(debug.GetDocument(document).Name));
    }

    private string? FolderOfType(TypeDefinitionHandle type)
    {
        while (!code.GetTypeDefinition(type).GetDeclaringType().IsNil)
            type = code.GetTypeDefinition(type).GetDeclaringType();
        return typeFolders.GetValueOrDefault(type);
    }

    // A type's home is the file named after it; a partial type's other files add to it in their own folders.
    private string? HomeOf(TypeDefinitionHandle type)
    {
        var definition = code.GetTypeDefinition(type);
        if (!definition.GetDeclaringType().IsNil)
            return null;
        var files = definition.GetMethods().Select(method => debug.GetMethodDebugInformation(method).Document)
            .Where(document => !document.IsNil)
            .Select(document => debug.GetString(debug.GetDocument(document).Name))
            .Concat(DeclaringFiles(type))
            .Distinct()
            .ToList();
        // Metadata adds the arity to a generic type's name: Cache`2 becomes Cache, which matches
        // Cache.cs.
        string name = code.GetString(definition.Name).Split('`')[0];
        // With Foo.Parts.cs and Foo.cs, the second wins wherever it stands in the list; if neither
        // matched, the first file would do.
        string? home = files.FirstOrDefault(file => Path.GetFileNameWithoutExtension(file) == name) ?? files.FirstOrDefault();
        return home is null ? null : FolderOfFile(home);
    }

    // Types without method bodies, such as interfaces and enums, are placed by a record of their own.
    private IEnumerable<string> DeclaringFiles(TypeDefinitionHandle type)
    {
        var documents = Guid.Parse(TypeDocuments);
        foreach (var handle in debug.GetCustomDebugInformation(type))
        {
            var information = debug.GetCustomDebugInformation(handle);
            if (debug.GetGuid(information.Kind) != documents)
                continue;
            var blob = debug.GetBlobReader(information.Value);
            // The value is a run of compressed row numbers with no count ahead, so it is read
            // until the bytes run out.
            while (blob.RemainingBytes > 0)
            {
                var document = debug.GetDocument(MetadataTokens.DocumentHandle(blob.ReadCompressedInteger()));
                yield return debug.GetString(document.Name);
            }
        }
    }

    private string? FolderOfFile(string file)
    {
        string path = file.Replace('\\', '/');
        // The root may start anywhere in the path, so whatever precedes it does not matter. It
        // needs forward slashes and a closing one: with root "src/App/",
        // "/x/src/App/Audio/Clip.cs" gives "Audio", and a file directly in the root gives "".
        int start = path.IndexOf(root, StringComparison.Ordinal);
        return start < 0 ? null : Path.GetDirectoryName(path[(start + root.Length)..])!.Replace('\\', '/');
    }

    private string NameOf(TypeDefinitionHandle type)
    {
        var definition = code.GetTypeDefinition(type);
        var outer = definition.GetDeclaringType();
        return (outer.IsNil ? "" : NameOf(outer) + "+") + code.GetString(definition.Name);
    }

    private static IEnumerable<EntityHandle> Tokens(BlobReader il)
    {
        while (il.RemainingBytes > 0)
        {
            int opcode = il.ReadByte();
            // Two-byte opcodes start with 0xFE; the bytes 0xFE 0x06 become 0xFE06, the form that
            // OperandOf expects.
            if (opcode == 0xFE)
                opcode = 0xFE00 | il.ReadByte();
            var operand = OperandOf(opcode);
            if (operand == Operand.Token)
            {
                var token = il.ReadInt32();
                // The top byte tells a token's kind. String literals and the bare signatures of
                // indirect calls name no type or member, so these two kinds are dropped.
                if ((token >> 24) is not (0x70 or 0x11))
                    yield return MetadataTokens.EntityHandle(token);
            }
            else if (operand == Operand.Switch)
            {
                int targets = il.ReadInt32();
                // The count is followed by one four-byte offset per target: three targets mean 12
                // more bytes to skip.
                il.Offset += 4 * targets;
            }
            else
            {
                il.Offset += (int)operand;
            }
        }
    }

    /// <summary>
    /// Values from zero up are operand sizes in bytes, which Tokens adds to its offset. The
    /// negative ones are markers that must be handled before that addition, or reading would move
    /// backwards.
    /// </summary>
    private enum Operand
    {
        None = 0,
        One = 1,
        Two = 2,
        Four = 4,
        Eight = 8,
        Token = -1,
        Switch = -2,
    }

    /// <summary>
    /// One wrong size would make Tokens read operand bytes as opcodes for the rest of the body. An
    /// opcode not listed counts as having no operand.
    /// </summary>
    private static Operand OperandOf(int opcode) => opcode switch
    {
        >= 0x0E and <= 0x13 or 0x1F or >= 0x2B and <= 0x37 or 0xDE or 0xFE12 or 0xFE19 => Operand.One,
        >= 0xFE09 and <= 0xFE0E => Operand.Two,
        0x20 or 0x22 or >= 0x38 and <= 0x44 or 0xDD => Operand.Four,
        0x21 or 0x23 => Operand.Eight,
        0x45 => Operand.Switch,
        0x27 or 0x28 or 0x29 or 0x6F or >= 0x70 and <= 0x75 or 0x79 or >= 0x7B and <= 0x81 or 0x8C or 0x8D or 0x8F
            or >= 0xA3 and <= 0xA5 or 0xC2 or 0xC6 or 0xD0 or 0xFE06 or 0xFE07 or 0xFE15 or 0xFE16 or 0xFE1C => Operand.Token,
        _ => Operand.None,
    };

    /// <summary>Gives the types of the assembly that a signature names, generic arguments included.</summary>
    private sealed class NamedTypes : ISignatureTypeProvider<Handles, object?>
    {
        public Handles GetTypeFromDefinition(
            MetadataReader reader, TypeDefinitionHandle handle, byte rawTypeKind) => [handle];

        /// <summary>
        /// A type from another assembly has no source folder here, so it adds nothing.
        /// </summary>
        public Handles GetTypeFromReference(
            MetadataReader reader, TypeReferenceHandle handle, byte rawTypeKind) => [];

        public Handles GetTypeFromSpecification(
            MetadataReader reader, object? genericContext, TypeSpecificationHandle handle, byte rawTypeKind) => [handle];

        /// <summary>
        /// A List&lt;Foo&gt; with Foo defined in this assembly yields Foo alone, since the list's
        /// own part is empty.
        /// </summary>
        public Handles GetGenericInstantiation(
            Handles genericType, ImmutableArray<Handles> typeArguments) =>
            [.. genericType, .. typeArguments.SelectMany(argument => argument)];

        /// <summary>
        /// Arrays, references and pointers add no type of their own, so the element's handles pass
        /// through unchanged.
        /// </summary>
        public Handles GetArrayType(Handles elementType, ArrayShape shape) => elementType;
        public Handles GetSZArrayType(Handles elementType) => elementType;
        public Handles GetByReferenceType(Handles elementType) => elementType;
        public Handles GetPointerType(Handles elementType) => elementType;
        public Handles GetPinnedType(Handles elementType) => elementType;

        /// <summary>
        /// Only the type beneath counts; the modifier's handles are dropped.
        /// </summary>
        public Handles GetModifiedType(
            Handles modifier, Handles unmodifiedType, bool isRequired) => unmodifiedType;

        public Handles GetFunctionPointerType(MethodSignature<Handles> signature) => [];
        public Handles GetGenericMethodParameter(object? genericContext, int index) => [];
        public Handles GetGenericTypeParameter(object? genericContext, int index) => [];
        public Handles GetPrimitiveType(PrimitiveTypeCode typeCode) => [];
    }
}
