namespace Vantor.Client.Competitions;

/// <summary>A fixture of a league round or a group. It changes only when it is filled again or tapped.</summary>
public sealed class LeagueItem : FixtureRow
{
    readonly BreatheEffec text_score_effect = new() { isAuto = false };

    protected override Node Build()
    {
        var card = Card(72);
        text_score.With(text_score_effect);
        return card;
    }

    protected override void ShowState(int status)
    {
        base.ShowState(status);
        Widget.Skin = isMyMatch ? Theme.Chosen : Theme.Card;
        text_score_effect.StopEffect();
        if (status == FixtureStatus.NotStarted && isMyMatch && TimeUtils.DayIsToday(matchTime))
            text_score_effect.PlayEffect();
    }
}
