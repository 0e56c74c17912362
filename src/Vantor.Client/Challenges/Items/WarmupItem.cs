/*
 * Shows one opponent as a list row, with either the challenge button or the final score. SetData
 * stores the opponent and fills the widgets that Build has made. A tap runs OnClick_challenge,
 * which checks tickets and squad and then leads to begin, where the request for the stored
 * opponent is sent. IsActiveEnterMatch on MainScene is shared with other ways into a match and
 * keeps two from starting at once.
 */
namespace Vantor.Client.Challenges;

/// <summary>An opponent of the warm-up cup, with the button that starts the match or with its result.</summary>
public sealed class WarmupItem : ScrBaseItemScript<Proto.Opponent>
{
    readonly PlayerStarItem starItem = Layouts.Create<PlayerStarItem>();

    Proto.Opponent curOppo = new();
    Picture img_emblem = null!;
    Widget panel_result = null!;
    Label text_name = null!;
    Label text_formation = null!;
    Label text_cost = null!;
    Label text_score = null!;
    Label text_result = null!;

    public Widget btn_challenge { get; private set; } = null!;

    public override void SetData(Proto.Opponent oppo)
    {
        curOppo = oppo;
        text_cost.Text = $"{ChallengeManager.Instance.WramOnceCost}";
        img_emblem.SetSprite(GameImage.GetTeamIcon(oppo.Emblem));
        text_name.Text = oppo.Name;
        text_formation.Text = TeamManager.GetTeamFormationTextEx(oppo.Formation);
        starItem.SetStarInfo(oppo.StarInfo);
        (btn_challenge.Active, panel_result.Active) = (!oppo.Completed, oppo.Completed);
        // The verdict follows from the goal difference: 2:1 gives 1, and 1:1 gives 0. It is
        // written for an unplayed opponent too, but its panel is hidden then.
        var (word, tone) = MatchResult.Verdict(oppo.GoalsFor - oppo.GoalsAgainst);
        (text_score.Text, text_result.Key) = ($"{oppo.GoalsFor}:{oppo.GoalsAgainst}", word);
        text_score.Color = text_result.Color = Theme.Of(tone);
    }

    public void OnClick_challenge()
    {
        var challenges = ChallengeManager.Instance;
        GuideManager.Instance.NextStepAt(EnGuideStage.guide_trigger_warmUp);
        // Having exactly the cost is enough. The strength check receives begin as a callback, so
        // when it returns true the match is not started from here.
        if (challenges.ChallengeTimes < challenges.WramOnceCost)
            PageManager.Instance.ShowPage(PageConfig.PageChallengeTimes);
        else if (TeamManager.Instance.IsCanMatchPVE() && !TeamManager.Instance.IsTipMatchForStrength(begin))
            begin();
    }

    protected override Node Build() =>
        Kit.ListRow(
                img_emblem = Kit.Image(84),
                new Column(text_name = Kit.Name(), Kit.Line(starItem, text_formation = Kit.Caption().OneLine()))
                    .Gap(6)
                    .Grow(),
                btn_challenge = ChallengeStartLook
                    .On(Kit.Primary("挑战", OnClick_challenge))
                    .Compact()
                    .WithCost(Kit.Image("img_ticket", 32), text_cost = Kit.Strong()),
                panel_result = new Column(text_score = Kit.Title(), text_result = Kit.Strong()).Middle().MinWidth(140)
            )
            .Height(116);

    void begin()
    {
        var (club, challenges) = (MainScene.Instance, ChallengeManager.Instance);
        // Checked here rather than at the tap, because begin can also be run later through the
        // strength check's callback.
        if (club.IsActiveEnterMatch)
            return;
        SoundController.Instance.PlaySound(EnSound.challenge);
        // Raised before the request, so that a second start is turned away while the answer is
        // pending; the request's last callback lowers it again. The tickets are deducted in the
        // reply, not at the tap.
        club.IsActiveEnterMatch = true;
        challenges.RequestWarmUpChallenge(
            curOppo.Id,
            Feedback.Masked<Proto.WarmUpChallengeResponse>(_ => challenges.CutDownChallenge(challenges.WramOnceCost)),
            () => club.IsActiveEnterMatch = false
        );
    }
}
