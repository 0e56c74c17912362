/*
 * Offers a spectator two club cards and closes on a choice, on the close button or when the
 * countdown runs out. Show stores the callback, restarts the time and slides the cards in; OnStep
 * then counts down. All three ways out meet in Close, which hides the panel and invokes the
 * callback, if there is one. A choice goes through MatchManager first and closes the panel only in
 * the callback of that request.
 */
namespace Vantor.Client.Match;

/// <summary>Asks a spectator which club he supports, and goes away by itself if he does not say.</summary>
public sealed class Panel_watchMatch : Overlay
{
    const float SecondsToChoose = 10;
    const float CardX = 154;
    const float SlideSeconds = 0.5f;

    readonly SecondsLabel text_countdown = new("{0}秒后自动关闭", Theme.Body);

    ClubCard panel_team_left = null!;
    ClubCard panel_team_right = null!;
    Action? closeCallback;
    float liveTime;

    public void Show(Action? closeCallback)
    {
        (this.closeCallback, Active) = (closeCallback, true);
        // Starting from the highest count makes SecondsLabel build the texts for 0 to 10 here, and
        // the later steps reuse them while the language stays the same.
        text_countdown.Show(liveTime = SecondsToChoose);
        panel_team_left.Show(Playback.team_red.team, -1);
        panel_team_right.Show(Playback.team_blue.team, 1);
    }

    public void Close()
    {
        ClosingShield.Hide(Node);
        closeCallback?.Invoke();
    }

    protected override void OnStep()
    {
        // The label rounds up, so 9.4 seconds left still reads 10, and 0 appears only in the step
        // that closes the panel.
        text_countdown.Show(liveTime -= Clock.RealDelta);
        if (liveTime <= 0)
            Close();
    }

    protected override Node Build() =>
        Kit.Modal(
                Kit.Band(Tone.Reward, Kit.Title("选择你支持的球队").Centered().Pad(Theme.Loose, 0))
                    .Height(96)
                    .Across(290),
                panel_team_left = Layouts.Create(new ClubCard(Tone.Danger, () => Support(red: true))),
                panel_team_right = Layouts.Create(new ClubCard(Tone.Info, () => Support(red: false))),
                Kit.Stack(Kit.Pill(text_countdown), Kit.IconButton(Glyph.Close, Close, Tone.Neutral).Named("close"))
                    .Middle()
                    .At(0, -280)
            )
            .Hidden();

    /// <summary>
    /// Nothing here stops the countdown, so it goes on while the request is out.
    /// </summary>
    void Support(bool red) =>
        MatchManager.Instance.RequestSupportTeam(
            CurMatch.Match_Type,
            CurMatch.MatchID,
            red,
            Feedback.Masked<Proto.SupportTeamResponse>(_ =>
            {
                // Kept as 1 for red and 2 for blue, and stored before RefreshSupportInfo is
                // called.
                CurMatch.SupportedTeam = red ? 1 : 2;
                Close();
                MatchUIController.Instance.RefreshSupportInfo();
            })
        );

    sealed class ClubCard(Tone tone, Action onClick) : Overlay
    {
        readonly PlayerStarItem starItem = Layouts.Create<PlayerStarItem>();

        Picture img_teamIcon = null!;
        Picture img_friend = null!;
        Label text_teamName = null!;

        public void Show(Battle.Team team, int side)
        {
            ShowCrest(img_teamIcon, team);
            text_teamName.Text = team.Name;
            img_friend.Active = FriendManager.Instance.CheckIsMyFriend(team.Uid);
            starItem.SetTeamStarInfo(team);
            // The side is a sign, -1 or 1, that sets both ends of the slide: the left card goes
            // from -OffScreen to -154, the right one from OffScreen to 154.
            SlideIn(Widget, side * OffScreen, SlideSeconds, side * CardX).Eased(Ease.OutCirc);
        }

        /// <summary>
        /// The whole card is the button: the one drawn inside it has no action and takes no
        /// touches.
        /// </summary>
        protected override Node Build() =>
            new Button(
                onClick,
                Kit.Stack(
                        img_teamIcon = Kit.Image(160),
                        text_teamName = Kit.Heading().Plain().Elided().OneLine(),
                        starItem,
                        Kit.Button(tone, "支持", null).WithIcon(Glyph.Bullhorn).Untouchable()
                    )
                    .Middle(),
                img_friend = FriendMark().At(Anchor.TopRight, -Theme.Gap, -Theme.Gap)
            )
                .Skin(Theme.Socket(tone) with { Bottom = Theme.Bar })
                .Pad(Theme.Gap)
                .Sized(288, 390)
                .At(0, 10);
    }
}
