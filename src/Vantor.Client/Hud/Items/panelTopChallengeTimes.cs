namespace Vantor.Client.Hud;

/// <summary>The challenge tickets that are left, and the time until the next.</summary>
public sealed class panelTopChallengeTimes : View
{
    readonly Label Text_challengeTimes = Kit.Strong();
    readonly Label Text_delTime = Kit.Caption().OneLine();
    readonly Ticker second = new();

    public void InitTimes()
    {
        var challenges = ChallengeManager.Instance;
        Text_challengeTimes.Text = $"{challenges.ChallengeTimes}";
        Text_delTime.Active = challenges.ChallengeTimes < challenges.MaxChallengeTimes;
        Text_delTime.Text = TimeUtils.GetTimeString(challenges.ChallengeCdCur);
    }

    protected override void OnEnable() => InitTimes();

    protected override void OnStep()
    {
        if (second.IsDue())
            InitTimes();
    }

    protected override Node Build() =>
        Kit.Line(
                Text_delTime,
                Kit.Counter(Kit.Image("img_ticket", 32), Text_challengeTimes, onClickAddChallengeTimes)
                    .MinWidth(112)
                    .Named("Btn_addChallengeTimes")
            )
            .Gap(Theme.Tight);

    static void onClickAddChallengeTimes() => HudRules.Open(PageConfig.PageChallengeTimes);
}
