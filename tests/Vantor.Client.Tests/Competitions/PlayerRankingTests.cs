/*
 * A rating arrives in hundredths and is split at the point, keeping the leading zero of 705's
 * "05", while goals and assists stay whole numbers.
 */
namespace Vantor.Client.Tests.Competitions;

public class PlayerRankingTests
{
    [Theory]
    [InlineData(705u, RankingKind.Rating, "7.<size=30>05</size>")]
    [InlineData(1234u, RankingKind.Rating, "12.<size=30>34</size>")]
    [InlineData(12u, RankingKind.Goals, "12")]
    [InlineData(3u, RankingKind.Assists, "3")]
    public void ARatingWritesItsHundredthsSmallerAfterThePoint(uint value, RankingKind kind, string text) =>
        Assert.Equal(text, PlayerScoreItem.ValueText(value, kind));
}
