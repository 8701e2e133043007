using System.Linq;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Diagnostics;
using Microsoft.CodeAnalysis.Operations;

namespace Orbfall.Analyzers;

/// <summary>
/// Refuses a number, date or time span that becomes text through an interpolated string or a "+" without saying in which
/// culture: it would take the system's, so that a price, a count or a stored value differed from one machine to the next.
/// The calls that take a format provider are held by the framework's own rules; these two forms escape them.
/// </summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class SystemCultureAnalyzer() : ProjectRule(
    Id,
    "Globalization",
    "A value becomes text in the system's culture",
    "'{0}' becomes text in the system's culture: write it through string.Create with the game's culture for the screen, "
    + "or CultureInfo.InvariantCulture for what is stored or logged")
{
    public const string Id = "ORB0001";

    private static readonly string[] CultureTypes = ["System.Half", "System.DateTimeOffset", "System.DateOnly", "System.TimeOnly"];

    protected override void Register(AnalysisContext context)
    {
        context.RegisterOperationAction(AnalyzeInterpolation, OperationKind.InterpolatedString);
        context.RegisterOperationAction(AnalyzeConcatenation, OperationKind.Binary);
    }

    private void AnalyzeInterpolation(OperationAnalysisContext context)
    {
        var interpolation = (IInterpolatedStringOperation)context.Operation;
        var whole = interpolation.Parent;
        while (whole is IInterpolatedStringAdditionOperation addition)
            whole = addition.Parent;
        // A FormattableString leaves the culture to whoever formats it; a handler takes the one that it was given, or else
        // the system's, as a StringBuilder's Append does.
        if (whole is IInterpolatedStringHandlerCreationOperation { HandlerCreation: var creation }
                ? IsGivenProvider(creation)
                : whole is IConversionOperation { Type.SpecialType: not SpecialType.System_String })
            return;
        foreach (var hole in interpolation.Parts.Select(Hole).OfType<IOperation>())
            RefuseCultured(context, hole);
    }

    /// <summary>The value of a part that is no literal text, as a string or a handler's append holds it.</summary>
    private static IOperation? Hole(IInterpolatedStringContentOperation part) => part switch
    {
        IInterpolationOperation interpolation => interpolation.Expression,
        IInterpolatedStringAppendOperation { Kind: OperationKind.InterpolatedStringAppendFormatted, AppendCall: IInvocationOperation call }
            => call.Arguments.FirstOrDefault()?.Value,
        _ => null,
    };

    private static bool IsGivenProvider(IOperation creation) =>
        creation is IObjectCreationOperation { Arguments: var arguments }
        && arguments.Any(argument => argument.Parameter?.Type is { Name: "IFormatProvider", ContainingNamespace.Name: "System" }
            && argument.Value is not ({ ConstantValue: { HasValue: true, Value: null } } or IDefaultValueOperation));

    private void AnalyzeConcatenation(OperationAnalysisContext context)
    {
        var binary = (IBinaryOperation)context.Operation;
        if (binary.OperatorKind != BinaryOperatorKind.Add || binary.Type?.SpecialType != SpecialType.System_String)
            return;
        RefuseCultured(context, binary.LeftOperand);
        RefuseCultured(context, binary.RightOperand);
    }

    private void RefuseCultured(OperationAnalysisContext context, IOperation value)
    {
        while (value is IConversionOperation { IsImplicit: true } conversion)
            value = conversion.Operand;
        if (value.Type is { } type && TakesCulture(type, context.Compilation))
            Refuse(context, value);
    }

    /// <summary>
    /// Fractions and dates: their separators, digits and calendars change with the culture. A whole number is written
    /// alike in every culture but for the sign of a negative one, which the calls that take a provider still catch.
    /// </summary>
    private static bool TakesCulture(ITypeSymbol type, Compilation compilation)
    {
        if (type is INamedTypeSymbol { OriginalDefinition.SpecialType: SpecialType.System_Nullable_T } nullable)
            type = nullable.TypeArguments[0];
        return type.SpecialType is SpecialType.System_Single or SpecialType.System_Double or SpecialType.System_Decimal
            or SpecialType.System_DateTime
            || CultureTypes.Any(name => SymbolEqualityComparer.Default.Equals(type, compilation.GetTypeByMetadataName(name)));
    }
}
