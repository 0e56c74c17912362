/*
 * Checks how a training level and its experience become a progress text and a bar's fill from 0 to
 * 1, first through TrainingRules.Progress alone and then on an opened training report.
 */
namespace Vantor.Client.Tests.Training;

public class TrainingLevelTests : ManagerTest
{
    static Proto.TrainingLevelInfo Record(uint level, long exp) => new() { Level = level, Exp = exp };

    // The first level needs no experience: a club that has never trained has nothing to count towards yet.
    [Theory]
    [InlineData(0u, 0L, "", 0f)]
    [InlineData(1u, 40L, "40/100", 0.4f)]
    [InlineData(9u, 290L, "290/580", 0.5f)]
    [InlineData(10u, 12L, "MAX", 1f)]
    public void The_progress_counts_towards_the_next_level_and_tops_out(uint level, long exp, string text, float fill)
    {
        var (shown, filled) = TrainingRules.Progress(Record(level, exp));
        // The text must match exactly, but the fill is a float and may differ by less than 0.0001.
        Assert.Equal((text, fill), (shown, filled), (a, b) => a.Item1 == b.Item1 && Math.Abs(a.Item2 - b.Item2) < 1e-4);
    }

    [Fact]
    public void The_report_of_a_club_that_has_never_trained_shows_an_empty_bar()
    {
        // The record is set before the page is shown, so that the report opens on level 0.
        GameDataManager.Instance.trainingLevelInfo = Record(0, 0);
        var report = PageManager.Instance.Show(new PageTrainReport.Args(new(), 0, 0))!;
        Play(2);
        Assert.Equal(("", ""), (report.text_cur.Text, report.text_max.Text));
        Assert.Equal(0, report.exp_bar.progress);
    }
}
