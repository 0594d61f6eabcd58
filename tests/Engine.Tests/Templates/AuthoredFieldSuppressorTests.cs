/*
 * Compiles a small source text in memory with the suppressor attached and checks which
 * unset-member warnings are left. Remaining builds the compilation from the text and the loaded
 * assemblies, runs the analyzer and filters the result; Member turns each diagnostic back into the
 * name it points at; the fact sorts the pairs and compares them with a fixed list.
 */
using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.Diagnostics;
using Tarnvale.Analyzers;

namespace Tarnvale.Engine.Tests;

/// <summary>The client's compiler lets an unset member pass only when a template binds it.</summary>
public sealed class AuthoredFieldSuppressorTests
{
    /// <summary>
    /// The member unset draws both ids, as it is non-nullable and never assigned, while the
    /// nullable never draws CS0649 alone. The two marked members would draw warnings likewise, so
    /// their absence from the result shows the suppressor at work.
    /// </summary>
    const string Page = """
        #nullable enable
        using Tarnvale.Engine.Templates;

        public sealed class Sample
        {
            [Authored] string bound;
            [Authored] string[] boundRows;
            string unset;
            static string? never;
            public string Read() => bound + boundRows.Length + unset + never;
        }
        """;

    [Fact]
    public void OnlyAuthoredMembersAreLetOff()
    {
        string[] left = [.. Remaining().Select(diagnostic => $"{diagnostic.Id} {Member(diagnostic)}").Order()];
        Assert.Equal(["CS0649 never", "CS0649 unset", "CS8618 unset"], left);
    }

    static string Member(Diagnostic diagnostic) =>
        diagnostic.Location.SourceTree!.GetText().ToString(diagnostic.Location.SourceSpan);

    static IEnumerable<Diagnostic> Remaining()
    {
        // A metadata reference is read from disk, so assemblies that are dynamic or have no file
        // path are left out.
        var compilation = CSharpCompilation.Create(
            "Sample",
            [CSharpSyntaxTree.ParseText(Page)],
            [
                .. AppDomain
                    .CurrentDomain.GetAssemblies()
                    .Where(assembly => !assembly.IsDynamic && assembly.Location.Length > 0)
                    .Select(assembly => MetadataReference.CreateFromFile(assembly.Location)),
                MetadataReference.CreateFromFile(typeof(AuthoredAttribute).Assembly.Location),
            ],
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary)
        );
        var analyzed = compilation.WithAnalyzers([new AuthoredFieldSuppressor()]);
        return analyzed
            .GetAllDiagnosticsAsync()
            .Result.Where(diagnostic => diagnostic.Id is "CS8618" or "CS0649" && !diagnostic.IsSuppressed);
    }
}
