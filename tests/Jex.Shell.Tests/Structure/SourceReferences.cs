using System.Collections.Concurrent;
using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;
using System.Text.RegularExpressions;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Jex.Shell.Tests;

/// <summary>
/// Which folders of a project's sources name which, as the compiler binds them: every name, operator, conversion, constant
/// and attribute argument in the code, in bodies and declarations alike, is placed by the file that declares what it names.
/// </summary>
internal sealed partial class SourceReferences
{
    private static readonly SymbolDisplayFormat Whole = SymbolDisplayFormat.CSharpShortErrorMessageFormat
        .WithMemberOptions(SymbolDisplayMemberOptions.IncludeContainingType | SymbolDisplayMemberOptions.IncludeParameters)
        .WithParameterOptions(SymbolDisplayParameterOptions.IncludeType);

    private readonly string root;

    private SourceReferences(string root) => this.root = root;

    /// <summary>Each reference from one folder to another: the folders, where it is written and what it names.</summary>
    public List<SourceReference> References { get; } = [];

    /// <summary>Every folder that holds code.</summary>
    public List<string> Folders { get; } = [];

    /// <summary>
    /// Compiles a project's sources with the files that its build generated and the assemblies that its build referenced,
    /// and reads every reference in them. Folders are named below the project's folder.
    /// </summary>
    public static SourceReferences Read(string projectFolder, string builtAssembly)
    {
        var reader = new SourceReferences(Path.GetFullPath(projectFolder) + "/");
        var compilation = reader.Compile(builtAssembly);

        // A name that does not bind is a reference unseen, so the sources must compile as they did in the build.
        var found = new ConcurrentBag<SourceReference>();
        var failures = new ConcurrentBag<string>();
        Parallel.ForEach(compilation.SyntaxTrees, tree =>
        {
            var model = compilation.GetSemanticModel(tree);
            foreach (var diagnostic in model.GetDiagnostics().Where(d => d.Severity == DiagnosticSeverity.Error))
                failures.Add(diagnostic.ToString());
            foreach (var reference in reader.Walk(model))
                found.Add(reference);
        });
        if (!failures.IsEmpty)
            throw new InvalidOperationException("The sources do not compile as the build did:\n" + string.Join("\n", failures));

        reader.Folders.AddRange(compilation.SyntaxTrees.Select(tree => reader.FolderOfFile(tree.FilePath)).OfType<string>()
            .Distinct().Order(StringComparer.Ordinal));
        reader.References.AddRange(found.Distinct().OrderBy(reference => reference.File, StringComparer.Ordinal)
            .ThenBy(reference => reference.Line));
        return reader;
    }

    private CSharpCompilation Compile(string builtAssembly)
    {
        var options = CSharpParseOptions.Default.WithLanguageVersion(LanguageVersion.Latest);
        var sources = Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories)
            .Select(file => (Path: file, Text: File.ReadAllText(file)))
            .Concat(Generated(builtAssembly));
        var trees = sources.Select(source => CSharpSyntaxTree.ParseText(source.Text, options, source.Path)).ToList();

        return CSharpCompilation.Create(
            Path.GetFileNameWithoutExtension(builtAssembly),
            trees,
            Referenced(builtAssembly).Select(path => MetadataReference.CreateFromFile(path)),
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable));
    }

    // The build's own sources: global usings, assembly attributes, what the source generators wrote (the project keeps
    // it), and the code made from the schemas, which stands in the folder of the schema it came from. The rest stands
    // outside the project's folders.
    private IEnumerable<(string Path, string Text)> Generated(string builtAssembly)
    {
        string project = Path.GetFileNameWithoutExtension(builtAssembly);
        string intermediate = Repository.PathOf($"artifacts/obj/{project}/{new DirectoryInfo(AppContext.BaseDirectory).Name}");
        var files = Directory.EnumerateFiles(intermediate, "*.cs")
            .Concat(Directory.EnumerateFiles(Path.Combine(intermediate, "generated"), "*.cs", SearchOption.AllDirectories));
        foreach (var file in files)
        {
            string text = File.ReadAllText(file);
            var schema = SchemaSource().Match(text);
            if (!schema.Success)
            {
                yield return (file, text);
                continue;
            }

            // What an earlier build made of a schema that is gone is no longer compiled.
            if (Directory.EnumerateFiles(root, schema.Groups[1].Value, SearchOption.AllDirectories).FirstOrDefault() is { } proto)
                yield return (Path.Combine(Path.GetDirectoryName(proto)!, Path.GetFileName(file)), text);
        }
    }

    [GeneratedRegex(@"^//\s+source: (\S+\.proto)\s*$", RegexOptions.Multiline)]
    private static partial Regex SchemaSource();

    // The assembly that the build made names what it was compiled against; this process loads the same files.
    private static IEnumerable<string> Referenced(string builtAssembly)
    {
        var platform = ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator);
        var byName = platform.GroupBy(Path.GetFileNameWithoutExtension, StringComparer.OrdinalIgnoreCase)
            .ToDictionary(group => group.Key!, group => group.First(), StringComparer.OrdinalIgnoreCase);
        string framework = Path.GetDirectoryName(typeof(object).Assembly.Location)!;

        var named = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        var waiting = new Queue<string>(NamesReferencedBy(builtAssembly));
        while (waiting.TryDequeue(out var name))
        {
            if (!named.Add(name) || !byName.TryGetValue(name, out var path))
                continue;
            foreach (var further in NamesReferencedBy(path))
                waiting.Enqueue(further);
        }

        return platform.Where(path => Path.GetDirectoryName(path) == framework
            || named.Contains(Path.GetFileNameWithoutExtension(path)));
    }

    private static IEnumerable<string> NamesReferencedBy(string assembly)
    {
        using var file = new PEReader(File.OpenRead(assembly));
        var metadata = file.GetMetadataReader();
        return [.. metadata.AssemblyReferences.Select(handle => metadata.GetString(metadata.GetAssemblyReference(handle).Name))];
    }

    private IEnumerable<SourceReference> Walk(SemanticModel model)
    {
        var tree = model.SyntaxTree;
        if (FolderOfFile(tree.FilePath) is not { } from)
            yield break;
        string file = tree.FilePath[root.Length..];

        foreach (var node in tree.GetRoot().DescendantNodes())
        {
            foreach (var symbol in Named(node, model).Select(Definition).OfType<ISymbol>().Distinct(SymbolEqualityComparer.Default))
            {
                if (FolderOf(symbol) is not { } to || to == from)
                    continue;
                int line = node.GetLocation().GetLineSpan().StartLinePosition.Line + 1;
                yield return new(from, to, file, line, Enclosing(node, model), symbol.ToDisplayString(Whole));
            }
        }
    }

    // What a node names: the symbol it binds to, and what it calls without a name of its own: user-defined operators and
    // conversions, the enumerator of a foreach, the awaiter of an await, the Deconstruct of a deconstruction and the Add of
    // a collection initializer.
    private static IEnumerable<ISymbol?> Named(SyntaxNode node, SemanticModel model)
    {
        var bound = model.GetSymbolInfo(node);
        yield return bound.Symbol;
        foreach (var candidate in bound.CandidateSymbols)
            yield return candidate;

        if (node is ExpressionSyntax expression)
        {
            yield return model.GetConversion(expression).MethodSymbol;
            if (expression.Parent?.IsKind(SyntaxKind.CollectionInitializerExpression) == true)
                yield return model.GetCollectionInitializerSymbolInfo(expression).Symbol;
        }

        switch (node)
        {
            case CommonForEachStatementSyntax loop:
                var each = model.GetForEachStatementInfo(loop);
                yield return each.GetEnumeratorMethod;
                yield return each.MoveNextMethod;
                yield return each.CurrentProperty;
                break;
            case AwaitExpressionSyntax wait:
                var awaited = model.GetAwaitExpressionInfo(wait);
                yield return awaited.GetAwaiterMethod;
                yield return awaited.GetResultMethod;
                break;
            case AssignmentExpressionSyntax { Left: TupleExpressionSyntax or DeclarationExpressionSyntax } deconstruction:
                yield return model.GetDeconstructionInfo(deconstruction).Method;
                break;
        }
    }

    // A name stands for the declaration it binds to: a generic instance for its definition, an extension call for the
    // extension, an alias for its target. Locals, parameters and type parameters stay in their own file.
    private static ISymbol? Definition(ISymbol? symbol) => symbol switch
    {
        null or ILocalSymbol or IParameterSymbol or ITypeParameterSymbol or IRangeVariableSymbol or ILabelSymbol
            or IDiscardSymbol or INamespaceSymbol or IDynamicTypeSymbol => null,
        IAliasSymbol alias => Definition(alias.Target),
        IArrayTypeSymbol array => Definition(array.ElementType),
        IPointerTypeSymbol pointer => Definition(pointer.PointedAtType),
        IMethodSymbol { ReducedFrom: { } extension } => extension.OriginalDefinition,
        _ => symbol.OriginalDefinition,
    };

    private static string Enclosing(SyntaxNode node, SemanticModel model)
    {
        foreach (var ancestor in node.AncestorsAndSelf())
        {
            var declared = ancestor switch
            {
                VariableDeclaratorSyntax { Parent.Parent: BaseFieldDeclarationSyntax } field => model.GetDeclaredSymbol(field),
                BaseFieldDeclarationSyntax fields => model.GetDeclaredSymbol(fields.Declaration.Variables[0]),
                BaseNamespaceDeclarationSyntax => null,
                MemberDeclarationSyntax member => model.GetDeclaredSymbol(member),
                _ => null,
            };
            if (declared is not null)
                return declared.ToDisplayString(Whole);
        }

        return "the assembly's attributes";
    }

    // A type is placed by the file named after it, or its first file when none is; a member by the file that declares it.
    private string? FolderOf(ISymbol symbol)
    {
        if (symbol is INamedTypeSymbol type)
        {
            while (type.ContainingType is { } outer)
                type = outer;
            var files = type.DeclaringSyntaxReferences.Select(declaration => declaration.SyntaxTree.FilePath).ToList();
            string? home = files.FirstOrDefault(file => Path.GetFileNameWithoutExtension(file) == type.Name)
                ?? files.FirstOrDefault();
            return home is null ? null : FolderOfFile(home);
        }

        if (symbol.IsImplicitlyDeclared || symbol.DeclaringSyntaxReferences.IsEmpty)
            return symbol.ContainingType is { } owner ? FolderOf(owner) : null;
        return FolderOfFile(symbol.DeclaringSyntaxReferences[0].SyntaxTree.FilePath);
    }

    private string? FolderOfFile(string file) =>
        file.StartsWith(root, StringComparison.Ordinal) ? Path.GetDirectoryName(file[root.Length..])!.Replace('\\', '/') : null;
}

/// <summary>A name in one folder's code that binds to a declaration in another folder, or in the same one.</summary>
internal sealed record SourceReference(string From, string To, string File, int Line, string Where, string What)
{
    public override string ToString() => $"{File}:{Line}: {Where} names {What}, in {To}";
}
