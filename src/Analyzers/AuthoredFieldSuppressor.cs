using System.Collections.Immutable;
using System.Linq;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Diagnostics;

namespace Tarnvale.Analyzers;

/// <summary>
/// Quiets the compiler's "never assigned" and "not set by the constructor" on fields marked <c>[Authored]</c>: their
/// template binds them before the component or the record that holds them is first used, and the content build fails on
/// any that it would leave unbound. Every other field keeps both warnings.
/// </summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class AuthoredFieldSuppressor : DiagnosticSuppressor
{
    const string Justification = "An [Authored] field is bound by its template, which the content build checks.";

    static readonly SuppressionDescriptor notSetByConstructor = new("TVS8618", "CS8618", Justification);
    static readonly SuppressionDescriptor neverAssigned = new("TVS0649", "CS0649", Justification);

    public override ImmutableArray<SuppressionDescriptor> SupportedSuppressions { get; } =
        ImmutableArray.Create(notSetByConstructor, neverAssigned);

    public override void ReportSuppressions(SuppressionAnalysisContext context)
    {
        foreach (var diagnostic in context.ReportedDiagnostics)
        {
            if (IsAboutAnAuthoredField(context, diagnostic))
                context.ReportSuppression(
                    Suppression.Create(diagnostic.Id == "CS0649" ? neverAssigned : notSetByConstructor, diagnostic)
                );
        }
    }

    static bool IsAboutAnAuthoredField(SuppressionAnalysisContext context, Diagnostic diagnostic)
    {
        var tree = diagnostic.Location.SourceTree;
        if (tree is null)
            return false;
        var model = context.GetSemanticModel(tree);
        var node = tree.GetRoot(context.CancellationToken).FindNode(diagnostic.Location.SourceSpan);
        return model.GetDeclaredSymbol(node, context.CancellationToken) is IFieldSymbol or IPropertySymbol
            && IsAuthored(model.GetDeclaredSymbol(node, context.CancellationToken)!);
    }

    static bool IsAuthored(ISymbol member) =>
        member
            .GetAttributes()
            .Any(attribute =>
                attribute.AttributeClass is { Name: "AuthoredAttribute" } type
                && type.ContainingNamespace.ToDisplayString() == "Tarnvale.Engine.Templates"
            );
}
