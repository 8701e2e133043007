/*
 * Runs SystemCultureAnalyzer over a sample of texts built from numbers, dates, enums and strings,
 * and leaves the comparison with the marked lines to MarkedLines. Nothing in the sample is
 * executed.
 */
using Orbfall.Analyzers;

namespace Orbfall.Tools.Tests;

public sealed class SystemCultureAnalyzerTests
{
    /// <summary>Each line of the class's one method makes a text; the comment says whether it may take the system's culture.</summary>
    [Fact]
    public async Task A_fraction_or_a_date_made_text_without_a_culture_is_refused()
    {
        // What decides is the value's type together with the way the text is made. A float, a
        // double? or a DateTime is refused in plain interpolation, concatenation and Append, but
        // passes once the invariant culture is given. An int, an enum and a string pass without
        // one, so the analyzer must not flag every interpolation.
        const string Code = """
            using System;
            using System.Globalization;
            using System.Text;

            enum Kind { Red }

            static class Texts
            {
                static void Make(float price, double? ratio, DateTime day, int count, Kind kind, string name)
                {
                    _ = $"USD {price:F2}";                                            // refused
                    _ = "ratio " + ratio;                                             // refused
                    _ = $"{name} {day}";                                              // refused
                    _ = string.Create(CultureInfo.InvariantCulture, $"{price} {day}");
                    _ = FormattableString.Invariant($"{price}");
                    _ = $"{count} {kind} {name}" + count + kind;
                    new StringBuilder().Append($"{price}");                           // refused
                    new StringBuilder().Append(CultureInfo.InvariantCulture, $"{price}");
                }
            }
            """;
        await MarkedLines.AssertRefusedAsync(Code, new SystemCultureAnalyzer(), SystemCultureAnalyzer.Id);
    }
}
