/*
 * Reports local declarations such as `int n = int.Parse(s);`, where the initializer already shows
 * the built-in type. Roslyn calls Analyze for each variable declaration outside generated code.
 * Analyze drops cases by syntax first, then asks the semantic model whether the declared type is
 * built in and equals the value's own type. IsApparent decides last, from the form of the
 * initializer, whether a reader can see that type.
 */
using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using Microsoft.CodeAnalysis.Diagnostics;

namespace Jex.Analyzers;

/// <summary>
/// Asks for <c>var</c> where a local of a built-in type is given a value whose type the initializer spells out, as the
/// stock rule does for every other type: <c>string s = (string)o;</c> but not <c>int count = list.Count;</c>.
/// </summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class ApparentBuiltInTypeAnalyzer : DiagnosticAnalyzer
{
    public const string Id = "JEX0001";

    private static readonly DiagnosticDescriptor Rule = new(
        Id,
        "Use 'var' where a built-in type is apparent",
        "Use 'var' instead of '{0}': the initializer names the type",
        "Style",
        DiagnosticSeverity.Warning,
        isEnabledByDefault: true,
        description: "A cast, 'as', 'new', 'default(T)', a static method of the type that gives the type, or a method named "
            + "'To' and the type's name shows the type of the value, so the declaration need not repeat it. A literal does not.");

    public override ImmutableArray<DiagnosticDescriptor> SupportedDiagnostics { get; } = [Rule];

    public override void Initialize(AnalysisContext context)
    {
        context.ConfigureGeneratedCodeAnalysis(GeneratedCodeAnalysisFlags.None);
        // Analyze may run on several threads at once, so it must keep no state between calls.
        context.EnableConcurrentExecution();
        context.RegisterSyntaxNodeAction(Analyze, SyntaxKind.VariableDeclaration);
    }

    private static void Analyze(SyntaxNodeAnalysisContext context)
    {
        var declaration = (VariableDeclarationSyntax)context.Node;
        // A const cannot be declared with `var`, and neither can a field, whose declaration has
        // another parent and ends in the last case.
        bool local = declaration.Parent switch
        {
            LocalDeclarationStatementSyntax statement => !statement.IsConst,
            ForStatementSyntax or UsingStatementSyntax => true,
            _ => false,
        };
        // `var` allows one variable per declaration and needs a value to infer from, so `int a =
        // 1, b = 2;` and `int a;` are left alone.
        if (!local || declaration.Variables.Count != 1 || declaration.Variables[0].Initializer is not { } initializer)
            return;
        // Works on keywords only: `var` itself and names such as `Int32` are not predefined type
        // syntax and stop here, before the costlier semantic queries.
        if (declaration.Type is not (PredefinedTypeSyntax or NullableTypeSyntax { ElementType: PredefinedTypeSyntax }))
            return;

        var model = context.SemanticModel;
        // `string?` passes, because its symbol is still string, but `int?` is a Nullable<int> and
        // drops out here.
        if (model.GetTypeInfo(declaration.Type, context.CancellationToken).Type is not { } declared || !IsBuiltIn(declared))
            return;

        // The value must have the declared type itself, or `var` would change it: `long n = (int)x;` stays.
        var value = Unparenthesised(initializer.Value);
        // Type is the value's type before conversion to the declared one. The default comparer
        // ignores nullable annotations, so `string? s = (string)o;` still counts as the same type.
        bool same = SymbolEqualityComparer.Default.Equals(model.GetTypeInfo(value, context.CancellationToken).Type, declared);
        if (same && IsApparent(value, declared, model, context.CancellationToken))
            context.ReportDiagnostic(Diagnostic.Create(Rule, declaration.Type.GetLocation(), declared.ToDisplayString()));
    }

    private static bool IsBuiltIn(ITypeSymbol type) => type.SpecialType is SpecialType.System_Boolean
        or SpecialType.System_Char or SpecialType.System_SByte or SpecialType.System_Byte or SpecialType.System_Int16
        or SpecialType.System_UInt16 or SpecialType.System_Int32 or SpecialType.System_UInt32 or SpecialType.System_Int64
        or SpecialType.System_UInt64 or SpecialType.System_Decimal or SpecialType.System_Single or SpecialType.System_Double
        or SpecialType.System_String or SpecialType.System_Object or SpecialType.System_IntPtr or SpecialType.System_UIntPtr;

    private static ExpressionSyntax Unparenthesised(ExpressionSyntax expression)
    {
        // Loops because parentheses can nest: `((int)x)` must be judged as the cast inside.
        while (expression is ParenthesizedExpressionSyntax parenthesized)
            expression = parenthesized.Expression;
        return expression;
    }

    /// <summary>
    /// Judges only the form of the value. The caller has already checked that its type equals the
    /// declared one, so a cast needs no second look at its target.
    /// </summary>
    private static bool IsApparent(ExpressionSyntax value, ITypeSymbol declared, SemanticModel model, CancellationToken token)
    {
        switch (value)
        {
            // `new()` and a bare `default` are other syntax kinds and fall to the last case, as
            // they name no type.
            case CastExpressionSyntax or ObjectCreationExpressionSyntax or DefaultExpressionSyntax:
            case BinaryExpressionSyntax { RawKind: (int)SyntaxKind.AsExpression }:
                return true;
            // Needs a dot call, so `Parse(s)` through a static using and `o?.ToString()` are not
            // matched. The `To` test uses the metadata name, Int32 for int and Single for float.
            // `Math.Max(1, 2)` fails both tests, since its owner is Math and not int.
            case InvocationExpressionSyntax { Expression: MemberAccessExpressionSyntax access }:
                if (model.GetSymbolInfo(access, token).Symbol is not IMethodSymbol method)
                    return false;
                // A conversion says its type in its name: ToString, Convert.ToInt32.
                if (method.Name == "To" + declared.MetadataName)
                    return true;
                // A factory of the type itself: int.Parse, string.Join.
                return method.IsStatic && model.GetSymbolInfo(access.Expression, token).Symbol is ITypeSymbol owner
                    && SymbolEqualityComparer.Default.Equals(owner, declared);
            default:
                return false;
        }
    }
}
