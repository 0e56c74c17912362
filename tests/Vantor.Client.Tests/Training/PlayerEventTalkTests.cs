/*
 * Checks which line PagePlayerEvent.TalkOf picks for a post-match interview, using rows of the
 * event table and events built in memory, with no page opened.
 */
using Id = Conf.EventID;

namespace Vantor.Client.Tests.Training;

public class PlayerEventTalkTests : ManagerTest
{
    static Conf.EventDefine Row(Id id) => PlayerEventTable.Instance.GetConfigEvent((uint)id)!;

    static Proto.Event Raised(Id id, params string[] parameters) =>
        new() { ConfId = (uint)id, Params = { parameters } };

    /// <summary>
    /// The parameters after the name are our score and theirs: 2-1 takes the first entry of
    /// TalkInfo, 1-1 the second and 1-2 the third.
    /// </summary>
    [Theory]
    [InlineData("2", "1", 0)]
    [InlineData("1", "1", 1)]
    [InlineData("1", "2", 2)]
    public void ThePostMatchInterviewTalksAboutTheScore(string ours, string theirs, int row)
    {
        var define = Row(Id.PostMatchInterview);
        var (talk, line) = PagePlayerEvent.TalkOf(define, Raised(Id.PostMatchInterview, "Rovers", ours, theirs))!.Value;
        Assert.Equal(define.TalkInfo[row], talk.Id);
        Assert.DoesNotContain("{0}", line);
    }

    /// <summary>
    /// A score that is not a number, or a missing second one, must give null rather than throw.
    /// </summary>
    [Theory]
    [InlineData("x", "1")]
    [InlineData("1")]
    public void AMalformedScoreGivesNoTalk(params string[] score) =>
        Assert.Null(
            PagePlayerEvent.TalkOf(Row(Id.PostMatchInterview), Raised(Id.PostMatchInterview, ["Rovers", .. score]))
        );
}
