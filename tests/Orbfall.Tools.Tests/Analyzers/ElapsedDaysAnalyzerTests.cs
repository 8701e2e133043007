/*
 * Runs ElapsedDaysAnalyzer over one sample class and checks which of its lines it reports. The
 * sample is compiled but never executed, so its members only have to type-check. MarkedLines takes
 * the expected lines from the trailing markers, which means that a line without a marker also
 * asserts something: the analyzer must stay silent there.
 */
using Orbfall.Analyzers;

namespace Orbfall.Tools.Tests;

public sealed class ElapsedDaysAnalyzerTests
{
    /// <summary>Each line of the class's one method reads a span; the comment says whether it counts days in real time.</summary>
    [Fact]
    public async Task Days_read_off_the_difference_of_two_moments_are_refused()
    {
        // The marked lines read Days or TotalDays off moment minus moment, whether by operator or
        // Subtract, in doubled parentheses or through a nullable. The rest each miss one
        // condition: a moment minus a span is a moment again, Hours and TotalMinutes count no
        // days, a span minus a span involves no moments, and LocalTimeSince is a call that returns
        // its span ready-made.
        const string Code = """
            using System;

            static class Counts
            {
                static TimeSpan LocalTimeSince(this DateTimeOffset moment, DateTimeOffset earlier) => default;

                static void Count(DateTimeOffset now, DateTimeOffset first, DateTime day, DateTime? last, TimeSpan span)
                {
                    _ = (now - first).Days;                                   // refused
                    _ = ((now - first)).TotalDays;                            // refused
                    _ = (now - day).Days;                                     // refused
                    _ = now.Subtract(first).Days;                             // refused
                    _ = (day - day.Date).TotalDays;                           // refused
                    _ = day.Subtract(day).Days;                               // refused
                    _ = (last - day)?.Days;                                   // refused
                    _ = (now - span).Day;
                    _ = (now - TimeSpan.FromDays(1)).Day;
                    _ = day.Subtract(span).Day;
                    _ = (now - first).Hours;
                    _ = (now - first).TotalMinutes;
                    _ = (now - first) >= TimeSpan.FromDays(2);
                    _ = (span - TimeSpan.FromHours(1)).Days;
                    _ = span.Days;
                    _ = now.LocalTimeSince(first).Days;
                }
            }
            """;
        await MarkedLines.AssertRefusedAsync(Code, new ElapsedDaysAnalyzer(), ElapsedDaysAnalyzer.Id);
    }
}
