/*
 * Binds one tie to a card and works out what can be shown at that stage of the bracket. SetData
 * takes the clubs from the first leg, or from the parent ties where they are missing, then shows a
 * waiting text, a VS or the leg scores. ShowPath runs last and marks the side that went up with
 * coloured lines and a dimmed loser. The stored clubs and tie also serve the taps on the card.
 */
namespace Vantor.Client.Competitions;

/// <summary>One two-legged tie of a bracket: both clubs, each leg's score, and the path of the club that went through.</summary>
public sealed class KnockoutTeamGroup1 : View
{
    // Leg scores of the player's own club, and of everybody else.
    internal const string WonColor = "19ce87";
    /// <summary>
    /// The colours are hex digits without a leading number sign, passed as strings to the score
    /// formatter.
    /// </summary>
    internal const string LostColor = "f2495c";
    internal const string DrawnColor = "ffd23e";
    internal const string OtherColor = "ffffff";
    const int ShootoutSize = 14;

    /// <summary>
    /// May hold a club worked out from a parent tie, so taps and score colours read this field and
    /// not the fixture.
    /// </summary>
    LeagueTeam? team_left;
    LeagueTeam? team_right;
    uint curRound;
    /// <summary>
    /// Null while the card waits for its clubs, which leaves the middle button with no leg to open.
    /// </summary>
    Proto.HomeAwayFixture? tie;

    Widget group_score = null!;
    Widget group_vs = null!;
    Label text_info = null!;
    Side left = null!;
    Side right = null!;
    Label text_score_1 = null!;
    Label text_score_2 = null!;
    Box line_left_1 = null!;
    Box line_left_2 = null!;
    Box line_right_1 = null!;
    Box line_right_2 = null!;
    Box line_middle = null!;
    Box line_middle1 = null!;
    Box line_middle2 = null!;

    public LeagueTeam? LeftTeam => team_left;

    public LeagueTeam? RightTeam => team_right;

    public void SetData(int typ, Proto.HomeAwayFixture data, uint round)
    {
        var type = (Proto.MatchType)typ;
        var league = LeagueManager.Instance;
        (curRound, tie) = (round, data);
        (team_left, team_right) = (data.One?.RedTeam, data.One?.BlueTeam);
        // One missing club is enough to ask for the parent ties, but the checks below replace just
        // the side that is null.
        if (team_left is null || team_right is null)
        {
            var (first, second) = league.GetParentHomeAwayFixture(type, data, round);
            if (team_left is null && first is not null)
                team_left = league.GetUpTeam(type, first, round);
            if (team_right is null && second is not null)
                team_right = league.GetUpTeam(type, second, round);
        }
        if (team_left is null && team_right is null)
        {
            // Must come before the text is set, because SetWaitGroup empties text_info. It also
            // drops the tie, so a tap on the date opens nothing.
            SetWaitGroup();
            text_info.Text = data.One is { } one
                ? TimeUtils.GetTimeString_month_day(TimeUtils.TimeStamp2DateTime(one.Time)).Text
                : LanguageManager.GetLanguageString("等待分组结果...");
        }
        else
        {
            text_info.Text = "";
            // One finished leg is enough to show both score lines; a leg that isn't finished reads
            // "-:-".
            group_score.Active =
                data.One?.Status == FixtureStatus.Finished || data.Two?.Status == FixtureStatus.Finished;
            group_vs.Active = !group_score.Active;
            left.Show(team_left);
            right.Show(team_right);
            text_score_1.Text = LegScore(data.One, swapped: false);
            text_score_2.Text = LegScore(data.Two, swapped: true);
        }
        // Has to follow the Show calls: they reset the opacity to 1 for a known club, and ShowPath
        // then dims the loser to 0.5.
        ShowPath(league.GetUpTeamSide(type, data, curRound));
    }

    /// <summary>
    /// Called directly for a card with no tie, and by SetData when neither club is known.
    /// </summary>
    public void SetWaitGroup()
    {
        tie = null;
        group_score.Active = group_vs.Active = false;
        text_info.Text = "";
        left.Show(null);
        right.Show(null);
        setLine_left(false);
        setLine_right(false);
        setLine_middle(false);
    }

    /// <summary>
    /// The three setLine methods recolour their own boxes and leave the others alone, so a change
    /// of path has to call all three, as ShowPath does.
    /// </summary>
    public void setLine_left(bool isUp) => Light(isUp, line_left_1, line_left_2);

    public void setLine_right(bool isUp) => Light(isUp, line_right_1, line_right_2);

    public void setLine_middle(bool isUp) => Light(isUp, line_middle, line_middle1, line_middle2);

    public void OnClick_left() => Visit(team_left);

    public void OnClick_right() => Visit(team_right);

    /// <summary>The middle of the card opens the latest leg played, else the first: its report or its preview.</summary>
    public void OnClick_score()
    {
        var leg = tie?.Two is { Status: FixtureStatus.Finished } two ? two : tie?.One;
        if (leg is null || (team_left is null && team_right is null))
            return;
        Feedback.Click();
        FixtureActions.Open(leg.Typ, leg.Id);
    }

    internal static void Visit(LeagueTeam? team)
    {
        if (team is null)
            return;
        Feedback.Click();
        FixtureActions.VisitClub(team.Uid, ownToo: true);
    }

    /// <summary>The own club's number in the colour of its result; each counts its shoot-out goals.</summary>
    internal static string OwnColor(LeagueTeam? team, long own, long other) =>
        team is null || !FixtureActions.IsOwnClub(team.Uid) ? OtherColor
        : own > other ? WonColor
        : own < other ? LostColor
        : DrawnColor;

    // The second leg is played with the sides swapped, so the left club's numbers are its away side's.
    string LegScore(LeagueMatch? leg, bool swapped)
    {
        // The pattern also fails for a null leg, so a tie without a second fixture gets the same
        // placeholder.
        if (leg is not { Status: FixtureStatus.Finished })
            return "-:-";
        // A second leg with red 1 and blue 3 is shown as 3 to 1, since the left club played it as
        // blue.
        var (leftGoals, leftShots, rightGoals, rightShots) = swapped
            ? (leg.BlueGoals, leg.BluePenaltyGoals, leg.RedGoals, leg.RedPenaltyGoals)
            : (leg.RedGoals, leg.RedPenaltyGoals, leg.BlueGoals, leg.BluePenaltyGoals);
        // These sums choose the colours, while goals and shoot-out goals are printed apart. For
        // 1-1 with 4-3 on penalties they are 5 and 4, so the player's own club on the left gets
        // WonColor.
        var (leftTotal, rightTotal) = (leftGoals + leftShots, rightGoals + rightShots);
        return GameText.GetMatchScoreStringEx(
            OwnColor(team_left, leftTotal, rightTotal),
            leftGoals,
            0,
            leftShots,
            OwnColor(team_right, rightTotal, leftTotal),
            rightGoals,
            0,
            rightShots,
            leg.ExtraTime,
            leg.Penalty,
            ShootoutSize
        );
    }

    /// <summary>
    /// Side 0 means nobody has gone through yet, 1 the left club and 2 the right. Both outer lines
    /// are set on each call, so a path from an earlier fill is cleared.
    /// </summary>
    void ShowPath(int side)
    {
        if (side == 0)
        {
            setLine_left(false);
            setLine_right(false);
            setLine_middle(false);
            return;
        }
        var (winner, loser) = side == 1 ? (left, right) : (right, left);
        winner.Reveal(1);
        loser.Reveal(0.5f);
        setLine_left(side == 1);
        setLine_right(side == 2);
        setLine_middle(true);
    }

    /// <summary>
    /// Unlit lines get the same colour that Build gives them, so a reset card looks like a new one.
    /// </summary>
    static void Light(bool lit, params Box[] lines)
    {
        foreach (var line in lines)
            line.Color = lit ? Theme.Go : Theme.Line;
    }

    protected override Node Build()
    {
        static Box Line(float width) => new Box(Theme.Line, 2).Sized(width, 4);
        var middle = new Button(
            OnClick_score,
            new Column(
                text_info = Kit.Caption().Centered(),
                group_vs = Kit.Strong("VS"),
                group_score = new Column(
                    text_score_1 = Kit.Strong().Centered().Lines(2),
                    text_score_2 = Kit.Strong().Centered().Lines(2)
                )
                    .Gap(2)
                    .Middle()
            ).Middle()
        ).Width(120);
        // In the lower row the right-hand boxes are added in reverse, 2 before 1, so that box 1 is
        // the outermost on both sides.
        return new Column(
            new Row(
                left = Layouts.Create(new Side(OnClick_left, mirrored: false)),
                middle,
                right = Layouts.Create(new Side(OnClick_right, mirrored: true))
            ).Gap(Theme.Tight),
            new Row(
                line_left_1 = Line(60),
                line_left_2 = Line(60),
                new Spacer(),
                line_middle1 = Line(30),
                line_middle = Line(40),
                line_middle2 = Line(30),
                new Spacer(),
                line_right_2 = Line(60),
                line_right_1 = Line(60)
            ).Gap(4)
        )
            .Gap(Theme.Tight)
            .Pad(Theme.Gap, Theme.Tight)
            .Skin(Theme.Card);
    }

    /// <summary>A club's crest and name, or "？？？" before it is known.</summary>
    internal sealed class Side(Action onClick, bool mirrored) : View
    {
        /// <summary>
        /// Holds crest and name together, so that Show and Reveal can fade both through one alpha.
        /// </summary>
        Widget group = null!;
        Label text_unknown = null!;
        Picture icon = null!;
        Label text_name = null!;

        /// <summary>
        /// For null the old crest and name stay in their widgets but are hidden by an alpha of 0;
        /// the next known club overwrites them before they are seen.
        /// </summary>
        public void Show(LeagueTeam? team)
        {
            group.Alpha = team is null ? 0 : 1;
            text_unknown.Active = team is null;
            if (team is null)
                return;
            icon.SetSprite(GameImage.GetTeamIcon(team.Emblem));
            text_name.Text = team.Name;
            text_name.Color = FixtureActions.NameColor(team.Uid);
        }

        /// <summary>
        /// Changes the opacity without binding a club, so Show must have run first. The next Show
        /// with a club puts it back to 1.
        /// </summary>
        public void Reveal(float alpha)
        {
            group.Alpha = alpha;
            text_unknown.Active = false;
        }

        protected override Node Build()
        {
            icon = Kit.Image(40);
            text_name = Kit.Name();
            // The crest goes to the outer edge on both sides: first on the left side, last on the
            // mirrored one.
            Node[] parts = mirrored ? [text_name.Grow(), icon] : [icon, text_name.Grow()];
            return new Button(
                onClick,
                group = new Row(parts).Gap(Theme.Tight),
                text_unknown = Kit.Strong("？？？").Centered()
            ).Grow();
        }
    }
}
