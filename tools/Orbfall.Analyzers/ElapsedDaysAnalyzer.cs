using System.Linq;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Diagnostics;
using Microsoft.CodeAnalysis.Operations;

namespace Orbfall.Analyzers;

/// <summary>
/// Refuses a count of days read straight off the difference of two moments: that difference is real time, so across a
/// change of summer time two calendar days come out as one or three, where the player counts days by the calendar.
/// </summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class ElapsedDaysAnalyzer() : ProjectRule(
    Id,
    "Reliability",
    "Days are counted in real time",
    "'{0}' counts days of real time, which a change of summer time makes one too few or too many: count calendar days "
    + "through LocalTimeSince or the calendar's day helpers, or compare the span with TimeSpan.FromDays where real "
    + "time is meant")
{
    public const string Id = "ORB0002";

    protected override void Register(AnalysisContext context) =>
        context.RegisterOperationAction(Analyze, OperationKind.PropertyReference);

    private void Analyze(OperationAnalysisContext context)
    {
        var reference = (IPropertyReferenceOperation)context.Operation;
        if (reference.Property.Name is not ("Days" or "TotalDays")
            || reference.Property.ContainingType?.ToDisplayString() != "System.TimeSpan"
            || reference.Instance is not { } span
            || !IsDifferenceOfMoments(Unwrapped(span)))
            return;
        Refuse(context, reference);
    }

    /// <summary>
    /// The span as it was made: parentheses leave no trace among operations, a conversion may wrap it, and in
    /// <c>(a - b)?.Days</c> it is the operand of the conditional access that holds the reference.
    /// </summary>
    private static IOperation Unwrapped(IOperation span)
    {
        if (span is IConditionalAccessInstanceOperation)
        {
            var access = span.Parent;
            while (access is not (null or IConditionalAccessOperation))
                access = access.Parent;
            span = (access as IConditionalAccessOperation)?.Operation ?? span;
        }
        while (span is IConversionOperation { IsImplicit: true } conversion)
            span = conversion.Operand;
        return span;
    }

    private static bool IsDifferenceOfMoments(IOperation span) => span switch
    {
        IBinaryOperation { OperatorKind: BinaryOperatorKind.Subtract } difference =>
            IsMoment(difference.LeftOperand.Type) && IsMoment(difference.RightOperand.Type),
        IInvocationOperation { TargetMethod: { Name: "Subtract", Parameters.Length: 1 } method } =>
            IsMoment(method.ContainingType) && IsMoment(method.Parameters[0].Type),
        _ => false,
    };

    private static bool IsMoment(ITypeSymbol? type)
    {
        if (type is INamedTypeSymbol { OriginalDefinition.SpecialType: SpecialType.System_Nullable_T } nullable)
            type = nullable.TypeArguments[0];
        return type?.SpecialType == SpecialType.System_DateTime || type?.ToDisplayString() == "System.DateTimeOffset";
    }
}
