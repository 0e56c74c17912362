/*
 * Puts a heading over a knockout stage widget and fills it on each opening from the league
 * manager's own cup bracket; the arguments of Open go only to the base class.
 */
namespace Vantor.Client.Competitions;

/// <summary>The cup from the round of 16 to the final.</summary>
[Layout(nameof(SubPageCupMatch_list2))]
public sealed class SubPageCupMatch_list2 : SubPageBase
{
    KnockoutStage stage = null!;
    Label text_matchStage = null!;

    public override void Open(params object?[] args)
    {
        base.Open(args);
        text_matchStage.Key = "阶段二";
        stage.Fill(Proto.MatchType.Cup, LeagueManager.Instance.CupHomeAwayData);
    }

    protected override Node Build() =>
        new Column(text_matchStage = Kit.Heading().Centered(), stage = Layouts.Create<KnockoutStage>()).Gap(
            Theme.Tight
        );
}
