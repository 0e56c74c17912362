namespace Vantor.Client.Match;

/// <summary>The break: the coach on the score, the time that is left, and the viewers' comments drifting by.</summary>
public sealed class Canvas_halftime : Overlay
{
    const float LaneHalfHeight = 190;

    // Lines drift from the right edge to the left one inside the screen, fading in and out over this many units.
    const float ChatFade = 60;

    // Lines cross in 3 to 6 seconds, one every 0.5 to 1 second.
    const int ChatLines = 12;
    const float FastestCrossing = 3;
    const float SlowestCrossing = 6;

    // The lane is cut into rows a line and a half apart, and a row takes a line only where it never reaches the one
    // ahead of it, so that no line is drawn over another.
    const float RowHeight = 44;
    const float ChatGap = Theme.Loose;
    const int Rows = (int)(2 * LaneHalfHeight / RowHeight);
    const int LongestBreak = 120;

    static readonly string[] chatList =
    [
        "加油！我们能赢！",
        "这球踢得真漂亮！",
        "教练快换人吧！",
        "门将今天太神了！",
        "裁判，那是犯规！",
        "下半场一定会进球！",
        "防守要再紧一点！",
        "我去买点吃的",
        "现场气氛太棒了！",
        "多射门啊！",
    ];

    // Light, as they drift over the grass: a green of the interface's own would be lost in it.
    internal static readonly Color[] chatColors = [Theme.Text, Theme.Text, Theme.Star, Color.Hex("#B5E4FF")];

    // The break's seconds and the viewers' lines are made with the panel, so that the break allocates nothing.
    static readonly string[] countdownTexts =
    [
        .. Enumerable.Range(0, LongestBreak + 1).Select(seconds => TimeUtils.GetTimeString_s(seconds)),
    ];

    // What the coach says, in any language.
    const int LongestTalk = 64;

    readonly Stack<Label> idleLines = new(ChatLines);

    // The last line that each row took, and its pace in units a second.
    readonly Label?[] lastInRow = new Label?[Rows];
    readonly float[] rowPace = new float[Rows];

    readonly MatchCoach coach = Layouts.Create<MatchCoach>();

    Widget panel_chat_bottom = null!;
    Label text_talk = null!;
    Label text_countdown = null!;
    long shownSeconds = -1;

    // The break's timed calls, kept.
    readonly Routine?[] chatCalls = new Routine?[2];
    int chatTurn;
    Routine? talkCall;
    Action playTalk = null!;
    Action nextChat = null!;

    /// <summary>What the coach says to a side that leads by so many goals; null for somebody who only watches.</summary>
    public static string TalkFor(int? lead) =>
        lead switch
        {
            null => "现在是中场休息时间！",
            > 0 => "我们表现的强于对手，我们理应取得胜利！",
            < 0 => "情况对我们很不利，需要进行调整！",
            _ => "下半场我们需要加强进攻，才能取得胜利！",
        };

    public void Show()
    {
        int redLead = Playback.score_self - Playback.score_other;
        bool plays = MatchController.Instance.teamPlayerDataPlayingSelf is not null;
        text_talk.Key = TalkFor(
            !plays ? null
            : IsOwn(Playback.team_red.team) ? redLead
            : -redLead
        );
        Active = true;
        StopRoutines();
        After(ref talkCall, 0.1f, playTalk);
        ChatAfterAWhile();
    }

    public void Close()
    {
        var lines = panel_chat_bottom.Children;
        for (int i = 0; i < lines.Count; i++)
        {
            if (lines[i] is Label { Active: true } shown)
                Retire(shown);
        }
        Active = false;
    }

    /// <summary>The viewers' lines drifting by now.</summary>
    public IEnumerable<Label> DriftingLines => panel_chat_bottom.Children.OfType<Label>().Where(line => line.Active);

    // The edge that a line's left end must keep within, in canvas units from the middle.
    static float ChatEdge => Screen.Size.X / 2 - Theme.Margin;

    protected override void OnLateStep()
    {
        FadeChatAtTheEdges();
        if (shownSeconds == GlobalData.Halftime)
            return;
        shownSeconds = GlobalData.Halftime;
        text_countdown.Text = shownSeconds is >= 0 and <= LongestBreak
            ? countdownTexts[shownSeconds]
            : TimeUtils.GetTimeString_s(shownSeconds);
    }

    protected override Node Build()
    {
        // The timed calls of the talk and the chat are kept from the start, as the break comes once a match.
        KeepRoutine(ref talkCall);
        for (int i = 0; i < chatCalls.Length; i++)
            KeepRoutine(ref chatCalls[i]);
        panel_chat_bottom = new Widget().Height(2 * LaneHalfHeight).Across(70);
        for (int i = 0; i < ChatLines; i++)
        {
            var line = Kit.Heading("").OneLine().Outlined().Hidden().Under(panel_chat_bottom);
            // Shaped once with every line, so that it has room for the longest.
            foreach (string chat in chatList)
            {
                line.Key = chat;
                _ = line.LetterCount;
            }
            // And its slide, which it keeps.
            line.SlideXTo(0, 0).Stop();
            idleLines.Push(line);
        }
        (playTalk, nextChat, retire) = (coach.PlayTalk, NextChat, RetireFirstDone);
        var root = new Widget(
            panel_chat_bottom,
            Kit.Plate(
                    Kit.Icon(Glyph.TimerOutline, 48).Toned(Tone.Reward),
                    text_countdown = Kit.Display().Centered().ReserveLetters(5).Width(170)
                )
                .Pad(Theme.Margin, Theme.Tight)
                .At(Anchor.Top, 0, -Canvas_top.Reach - Theme.Tight),
            event_coach.Strip(coach, text_talk = Kit.Body().ReserveLetters(LongestTalk)).Across(-320)
        )
            .Fill()
            .Untouchable()
            .Hidden();
        // Laid out now, hidden, once with each of the coach's talks, so that its first showing makes no lists, and its
        // talk has room for as many lines as the longest takes.
        foreach (int? lead in (int?[])[null, 1, -1, 0])
        {
            text_talk.Key = TalkFor(lead);
            root.LayoutNow();
        }
        // His parts are joined now, and not in the frame where the break shows him.
        coach.Rig.Ready();
        return root;
    }

    // A line every half a second to a second, by two kept timed calls that take turns: one that calls back cannot be
    // sent off again from inside its own call.
    void ChatAfterAWhile()
    {
        chatTurn ^= 1;
        After(ref chatCalls[chatTurn], Rng.Range(0.5f, 1), nextChat);
    }

    void NextChat()
    {
        playerBulletchat();
        ChatAfterAWhile();
    }

    void playerBulletchat()
    {
        // A comment that is drifting by is not said again until it has gone; while all are, nobody else speaks.
        int first = Rng.Range(0, chatList.Length);
        int step = 0;
        while (step < chatList.Length && IsDriftingBy(chatList[(first + step) % chatList.Length]))
            step++;
        if (step == chatList.Length || !idleLines.TryPop(out var line))
            return;
        (line.Key, line.Active, line.Alpha) = (chatList[(first + step) % chatList.Length], true, 0);
        // Placed by its middle, from the right edge to the left one.
        float width = line.PreferredWidth;
        float reach = MathF.Max(0, ChatEdge - width / 2);
        float seconds = Rng.Range(FastestCrossing, SlowestCrossing);
        int row = FreeRow(width, reach, seconds);
        // A row too busy for a quick line may still take a slow one; where none is free, this turn is silent.
        if (row < 0)
            row = FreeRow(width, reach, seconds = SlowestCrossing);
        if (row < 0)
        {
            Retire(line);
            return;
        }
        (lastInRow[row], rowPace[row]) = (line, 2 * reach / seconds);
        line.Tint(Rng.Pick(chatColors)).At(reach, (row - (Rows - 1) / 2f) * RowHeight);
        line.SlideXTo(-reach, seconds).Eased(Ease.Linear).OnComplete(retire);
    }

    // A row, from a random one on, where a line of this width that crosses in so many seconds stays behind the line
    // ahead of it until that one has gone; -1 where there is none.
    int FreeRow(float width, float reach, float seconds)
    {
        int first = Rng.Range(0, Rows);
        for (int step = 0; step < Rows; step++)
        {
            int row = (first + step) % Rows;
            if (Fits(row, width, reach, 2 * reach / seconds))
                return row;
        }
        return -1;
    }

    bool Fits(int row, float width, float reach, float pace)
    {
        if (lastInRow[row] is not { } ahead)
            return true;
        float aheadHalf = ahead.PreferredWidth / 2;
        float left = reach - width / 2;
        if (rowPace[row] <= 0 || left < ahead.Offset.X + aheadHalf + ChatGap)
            return false;
        // Both move at a steady pace: clear of it now and where it leaves, the new line is clear all the way.
        float untilGone = (ahead.Offset.X - aheadHalf + ChatEdge) / rowPace[row];
        return left - pace * untilGone >= 2 * aheadHalf - ChatEdge + ChatGap;
    }

    bool IsDriftingBy(string chat)
    {
        var lines = panel_chat_bottom.Children;
        for (int i = 0; i < lines.Count; i++)
        {
            if (lines[i] is Label { Active: true } line && line.Key == chat)
                return true;
        }
        return false;
    }

    // A line shows whole from where it appears to where it goes: it fades in at the one end and out at the other.
    void FadeChatAtTheEdges()
    {
        var lines = panel_chat_bottom.Children;
        float edge = ChatEdge;
        for (int i = 0; i < lines.Count; i++)
        {
            if (lines[i] is not Label { Active: true } line)
                continue;
            float half = line.PreferredWidth / 2;
            float left = line.Offset.X - half + edge;
            float right = edge - line.Offset.X - half;
            line.Alpha = Math.Clamp(MathF.Min(left, right) / ChatFade, 0, 1);
        }
    }

    Action retire = null!;

    // Lines end in the order they finish, which is not the order they began: each done one goes back.
    void RetireFirstDone()
    {
        var lines = panel_chat_bottom.Children;
        for (int i = 0; i < lines.Count; i++)
        {
            if (
                lines[i] is Label { Active: true } shown
                && shown.Offset.X <= shown.PreferredWidth / 2 - ChatEdge + 0.5f
            )
                Retire(shown);
        }
    }

    void Retire(Label line)
    {
        line.StopTweens();
        line.Active = false;
        idleLines.Push(line);
        for (int row = 0; row < Rows; row++)
        {
            if (lastInRow[row] == line)
                lastInRow[row] = null;
        }
    }
}
