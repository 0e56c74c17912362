namespace Vantor.Client.Match;

/// <summary>The injured footballer, and the coach on what happens next.</summary>
public sealed class event_wound : event_coach
{
    const uint MinorInjury = 1;

    const string Replaced = "{0}受重伤无法继续比赛，助理教练已安排替补球员{1}上场！";
    const string Weakened = "{0}受轻伤导致能力值下降，建议立即调整阵型！";
    const string NoneLeft = "{0}受重伤无法继续比赛！但已经没有换人名额，建议调整战术！";

    readonly FootballerPlate panel_wounder = Layouts.Create<FootballerPlate>();

    // What the coach says of an injury names the footballers: said of every one of a side, and of every one that may
    // replace him, when the sides are known. Made again only in another language.
    readonly Dictionary<(string Injured, string? Replacement, bool Minor), string> talks = [];
    SystemLanguage talksLanguage;

    public void ShowPVP(Battle.Player outPlayer, Battle.Player? inPlayer, Action? callback, float time)
    {
        var side = Playback.GetTeamForPlayerId(outPlayer.Id);
        panel_wounder.Active = side is not null;
        if (side is not null)
            panel_wounder.Show(
                side.team,
                outPlayer,
                outPlayer.Injury == 0 ? null : GameImage.GetInjuryIcon(outPlayer.Injury)
            );
        Show(TalkOf(outPlayer, inPlayer), callback, time);
    }

    /// <summary>Makes what the coach may say of an injury to any footballer of these sides.</summary>
    public void ReadyTalks(Battle.Team red, Battle.Team blue)
    {
        talks.Clear();
        talksLanguage = GlobalData.GameSelectLanguage;
        foreach (var team in (ReadOnlySpan<Battle.Team>)[red, blue])
        {
            foreach (var injured in team.Players)
            {
                talks.TryAdd((injured.LastName, null, true), getTalk_pvp(injured.LastName, null, true));
                talks.TryAdd((injured.LastName, null, false), getTalk_pvp(injured.LastName, null, false));
                foreach (var replacement in team.Players)
                {
                    if (replacement != injured)
                        talks.TryAdd(
                            (injured.LastName, replacement.LastName, false),
                            getTalk_pvp(injured.LastName, replacement.LastName, false)
                        );
                }
            }
        }
    }

    protected override string LongestTalk
    {
        get
        {
            string name = new('名', LongestName);
            return
                getTalk_pvp(name, name, false) is var replaced
                && getTalk_pvp(name, null, false) is var noneLeft
                && noneLeft.Length > replaced.Length
                ? noneLeft
                : replaced;
        }
    }

    protected override Tween Enter(Widget strip) => SlideIn(strip, OffScreen / 2, showTime);

    protected override Tween Leave()
    {
        panel_wounder.Active = false;
        return base.Leave();
    }

    protected override Node Build()
    {
        // The icons of both kinds of injury are found before the first shows.
        Sprites.Find(GameImage.img_16);
        Sprites.Find(GameImage.img_injury_light);
        return base.Build().Add(panel_wounder.Widget.At(Anchor.Left, Theme.Margin, 60));
    }

    string TalkOf(Battle.Player injured, Battle.Player? replacement)
    {
        bool minor = replacement is null && injured.Injury == MinorInjury;
        var key = (injured.LastName, replacement?.LastName, minor);
        return talksLanguage == GlobalData.GameSelectLanguage && talks.TryGetValue(key, out var said)
            ? said
            : getTalk_pvp(injured.LastName, replacement?.LastName, minor);
    }

    static string getTalk_pvp(string injured, string? replacement, bool minor) =>
        replacement is not null ? LanguageManager.Format(Replaced, injured, replacement)
        : minor ? LanguageManager.Format(Weakened, injured)
        : LanguageManager.Format(NoneLeft, injured);
}
