using Jex.Analyzers;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.Diagnostics;

namespace Jex.Shell.Tests;

public sealed class StyleRuleTests
{
    // Each line is a local declaration in a method that has `object o`, `double x`, `string text` and `List<int> list`.
    [Theory]
    [InlineData("string s = (string)o;", true)]
    [InlineData("int n = (int)x;", true)]
    [InlineData("string s = new string('a', 3);", true)]
    [InlineData("string? s = o as string;", true)]
    [InlineData("object b = new object();", true)]
    [InlineData("int n = default(int);", true)]
    [InlineData("for (int i = (int)x; i < 3; i++) { }", true)]
    [InlineData("int n = int.Parse(text);", true)]
    [InlineData("string s = string.Join(',', list);", true)]
    [InlineData("string s = x.ToString();", true)]
    [InlineData("int n = Convert.ToInt32(x);", true)]
    [InlineData("string s = ((string)o);", true)]
    [InlineData("int count = list.Count;", false)]
    [InlineData("string s = \"literal\";", false)]
    [InlineData("int n = 0;", false)]
    [InlineData("long n = (int)x;", false)]
    [InlineData("long n = long.Sign(3);", false)]
    [InlineData("float f = (float)x / 2;", false)]
    [InlineData("string s = new('a', 3);", false)]
    [InlineData("bool b = text.Contains('a');", false)]
    [InlineData("string hex = Convert.ToHexString([1]);", false)]
    [InlineData("const int N = (int)3.5;", false)]
    [InlineData("var n = (int)x;", false)]
    public async Task A_built_in_type_spelt_out_where_the_initializer_names_it_asks_for_var(string statement, bool asked)
    {
        string source = $$"""
            using System;
            using System.Collections.Generic;

            static class Sample
            {
                static void Run(object o, double x, string text, List<int> list)
                {
                    {{statement}}
                }
            }
            """;
        var compilation = CSharpCompilation.Create(
            "Sample",
            [CSharpSyntaxTree.ParseText(source)],
            Basics(),
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable));
        Assert.Empty(compilation.GetDiagnostics().Where(diagnostic => diagnostic.Severity == DiagnosticSeverity.Error));

        var found = await compilation.WithAnalyzers([new ApparentBuiltInTypeAnalyzer()]).GetAnalyzerDiagnosticsAsync();

        Assert.Equal(asked, found.Any(diagnostic => diagnostic.Id == ApparentBuiltInTypeAnalyzer.Id));
    }

    private static IEnumerable<MetadataReference> Basics()
    {
        string framework = Path.GetDirectoryName(typeof(object).Assembly.Location)!;
        string[] assemblies = ["System.Private.CoreLib", "System.Runtime", "System.Collections", "System.Linq"];
        return assemblies.Select(name => MetadataReference.CreateFromFile(Path.Combine(framework, name + ".dll")));
    }
}
