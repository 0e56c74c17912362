/*
 * Maps each kind of match event to how it is told: text, one-line banner, sound, icon, the
 * referee's gesture and the effect on play. Make builds the announcements while the type is
 * initialised, and Of only looks them up. The event layers read them, the live one also acting on
 * HoldsClock and StopsPlayers.
 */
namespace Vantor.Client.Match;

/// <summary>What the referee does in his panel.</summary>
public enum RefereeGesture
{
    /// <summary>
    /// The first value and so the default: an announcement that sets no gesture has this one.
    /// </summary>
    Whistle,
    YellowCard,
    RedCard,
    SecondYellow,
}

/// <summary>How a match event is told: the big banner's text with the referee, a one-line banner, or both.</summary>
public sealed record Announcement(string? Text, EnSound? Sound = null)
{
    const string FreeKick = "任意球";
    const string Penalty = "点球！";

    /// <summary>
    /// These shared offences must stay above the table of kinds. Static fields are initialised in
    /// the order they are written, and Make, called for that table, would find null in any that
    /// came later.
    /// </summary>
    static readonly Announcement foul = Offence(
        "犯规",
        GameImage.img_23,
        RefereeGesture.Whistle,
        EnSound.whistle_light
    );
    static readonly Announcement yellow = Offence("黄牌", GameImage.img_21, RefereeGesture.YellowCard);
    static readonly Announcement red = Offence("红牌", GameImage.img_20, RefereeGesture.RedCard);
    static readonly Announcement secondYellow = Offence(
        "累计两张黄牌，红牌",
        GameImage.img_20,
        RefereeGesture.SecondYellow
    );

    /// <summary>The one-line banner; "{0}" in it is the number of the shoot-out's kick.</summary>
    public string? Line { get; private init; }

    /// <summary>Set for an event that concerns a footballer.</summary>
    public string? Icon { get; private init; }

    /// <summary>
    /// Offence sets it from its argument; goals, periods and restarts leave the default.
    /// </summary>
    public RefereeGesture Gesture { get; private init; }

    /// <summary>
    /// The live layer raises the UI's isPopup_event for it, and lowers it when no panel is left in
    /// turn.
    /// </summary>
    public bool HoldsClock { get; private init; }

    /// <summary>
    /// The live layer calls pause_popupEvent for it before announcing.
    /// </summary>
    public bool StopsPlayers { get; private init; }

    // Every kind's, made once: a match announces throw-ins and corners all the time.
    static readonly Dictionary<enMatchEvent, Announcement> kinds = Enum.GetValues<enMatchEvent>()
        .Distinct()
        .Select(kind => (kind, what: Make(kind)))
        .Where(made => made.what is not null)
        .ToDictionary(made => made.kind, made => made.what!);

    /// <summary>The icons that the announcements which name a footballer show beside him, each once.</summary>
    public static IReadOnlyList<string> FootballersIcons { get; } =
    [.. kinds.Values.Select(what => what.Icon).OfType<string>().Distinct()];

    /// <summary>Null for an event that is not announced.</summary>
    public static Announcement? Of(enMatchEvent kind) => kinds.GetValueOrDefault(kind);

    /// <summary>
    /// A kind that ends in a kick copies its offence and adds only the line:
    /// referee_redCard_penalty keeps the red card's text, icon, gesture and sound, and gains the
    /// penalty line. The card for a dive keeps yellow's icon, gesture and sound, but neither holds
    /// the clock nor stops the players. A kind that falls to null stays out of the table, so Of
    /// returns null for it.
    /// </summary>
    static Announcement? Make(enMatchEvent kind) =>
        kind switch
        {
            enMatchEvent.referee_goal => new("球进啦！", EnSound.whistle_start) { Icon = GameImage.img_32 },
            enMatchEvent.referee_foul => foul,
            enMatchEvent.referee_foul_freekick => foul with { Line = FreeKick },
            enMatchEvent.referee_foul_penalty => foul with { Line = Penalty },
            enMatchEvent.referee_yellowCard => yellow,
            enMatchEvent.referee_yellowCard_freekick => yellow with { Line = FreeKick },
            enMatchEvent.referee_yellowCard_penalty => yellow with { Line = Penalty },
            enMatchEvent.referee_redCard => red,
            enMatchEvent.referee_redCard_freekick => red with { Line = FreeKick },
            enMatchEvent.referee_redCard_penalty => red with { Line = Penalty },
            enMatchEvent.referee_yellow2red => secondYellow,
            enMatchEvent.referee_yellow2red_freekick => secondYellow with { Line = FreeKick },
            enMatchEvent.referee_yellow2red_penalty => secondYellow with { Line = Penalty },
            enMatchEvent.referee_yellowCard_jiashuai => yellow with
            {
                Text = "假摔！黄牌！",
                HoldsClock = false,
                StopsPlayers = false,
            },
            enMatchEvent.match_begin => new("比赛开始", EnSound.whistle_start) { HoldsClock = true },
            enMatchEvent.match_end => new("比赛结束", EnSound.whistle_end),
            enMatchEvent.match_haltTime => new("中场休息", EnSound.whistle_end),
            enMatchEvent.match_ExtraTime => new("加时赛开始") { HoldsClock = true },
            enMatchEvent.match_ExtraTimeSecondHalf => new("加时赛下半场") { HoldsClock = true },
            enMatchEvent.match_PenaltyShootout => new("点球大战！"),
            enMatchEvent.match_corner => Restart("角球"),
            enMatchEvent.match_sideline => Restart("界外球"),
            enMatchEvent.match_gatekick => Restart("球门球"),
            enMatchEvent.match_PenaltyShootout_step => Restart("点球大战第{0}轮"),
            _ => null,
        };

    /// <summary>
    /// Holds the clock and stops the players by default. Cards take the serious whistle, while a
    /// plain foul passes the light one.
    /// </summary>
    static Announcement Offence(
        string text,
        string icon,
        RefereeGesture gesture,
        EnSound sound = EnSound.whistle_serious
    ) =>
        new(text, sound)
        {
            Icon = icon,
            Gesture = gesture,
            HoldsClock = true,
            StopsPlayers = true,
        };

    /// <summary>
    /// With no text, the live layer opens it at once even while a referee, substitution or injury
    /// panel is up, instead of queueing it. It neither holds the clock nor stops the players.
    /// </summary>
    static Announcement Restart(string line) => new(null, EnSound.whistle_suspend) { Line = line };
}
