using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Diagnostics;

namespace Orbfall.Analyzers;

/// <summary>
/// One of the project's own rules, which the compiler holds as an error: it refuses one form of code by its text, in the
/// rule's own words. Generated code is left alone, and a rule looks at many methods at once.
/// </summary>
public abstract class ProjectRule : DiagnosticAnalyzer
{
    private readonly DiagnosticDescriptor _rule;

    /// <param name="message">What the rule refuses and what to write instead, naming the code refused as "{0}".</param>
    protected ProjectRule(string id, string category, string title, string message) =>
        _rule = new DiagnosticDescriptor(id, title, message, category, DiagnosticSeverity.Error, isEnabledByDefault: true);

    public sealed override ImmutableArray<DiagnosticDescriptor> SupportedDiagnostics => [_rule];

    public sealed override void Initialize(AnalysisContext context)
    {
        context.ConfigureGeneratedCodeAnalysis(GeneratedCodeAnalysisFlags.None);
        context.EnableConcurrentExecution();
        Register(context);
    }

    /// <summary>Refuses the code of an operation, named in the message.</summary>
    protected void Refuse(OperationAnalysisContext context, IOperation code) =>
        context.ReportDiagnostic(Diagnostic.Create(_rule, code.Syntax.GetLocation(), code.Syntax.ToString()));

    /// <summary>Asks for the operations that the rule looks at.</summary>
    protected abstract void Register(AnalysisContext context);
}
