using SummaryType = Proto.Battle.Types.Summary.Types.Type;

namespace Vantor.Tour;

/// <summary>Questions by which a test picks the match that it needs.</summary>
static class MatchReports
{
    public static bool Has(this Proto.MatchReport report, SummaryType type) =>
        report.Summary.Entries.Any(entry => entry.Type == type);
}
