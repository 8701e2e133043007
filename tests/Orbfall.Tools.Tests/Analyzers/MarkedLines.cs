/*
 * Parses the sample, compiles it in memory against the assemblies that the test process itself
 * runs on, and sets the analyzer's reports beside the marked lines.
 */
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.Diagnostics;

namespace Orbfall.Tools.Tests;

/// <summary>Compiles a sample and asserts that a rule reports exactly its lines marked "// refused", and nothing else.</summary>
internal static class MarkedLines
{
    public static async Task AssertRefusedAsync(string code, DiagnosticAnalyzer analyzer, string id)
    {
        var tree = CSharpSyntaxTree.ParseText(code);
        var references = ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator)
            .Select(path => MetadataReference.CreateFromFile(path));
        var compilation = CSharpCompilation.Create("sample", [tree], references, new(OutputKind.DynamicallyLinkedLibrary));
        // In a sample with compile errors the analyzer could meet unresolved types, and its
        // silence would prove nothing.
        Assert.Empty(compilation.GetDiagnostics().Where(diagnostic => diagnostic.Severity == DiagnosticSeverity.Error));

        var found = await compilation.WithAnalyzers([analyzer]).GetAnalyzerDiagnosticsAsync();

        var refused = code.Split('\n').Select((line, index) => (line, index)).Where(pair => pair.line.Contains("// refused"));
        // Both sides count lines from zero. Reports are sorted because their order isn't promised;
        // two on one line fail, since a marker yields its index once.
        Assert.Equal(refused.Select(pair => pair.index),
            found.Select(diagnostic => diagnostic.Location.GetLineSpan().StartLinePosition.Line).Order());
        Assert.All(found, diagnostic => Assert.Equal(id, diagnostic.Id));
    }
}
