/*
 * Checks that both sending-off gestures share one icon, the yellow card has its own, and a value
 * outside the named cases gets the whistle's.
 */
namespace Vantor.Client.Tests.Match;

public class MatchBannerTests
{
    [Theory]
    [InlineData(RefereeGesture.Whistle, "img_22")]
    [InlineData(RefereeGesture.YellowCard, "img_21")]
    [InlineData(RefereeGesture.RedCard, "img_20")]
    [InlineData(RefereeGesture.SecondYellow, "img_20")]
    [InlineData((RefereeGesture)9, "img_22")]
    public void TheBannerShowsTheCardOrElseTheWhistle(RefereeGesture gesture, string icon) =>
        Assert.Equal(icon, event_match.IconOf(gesture));
}
