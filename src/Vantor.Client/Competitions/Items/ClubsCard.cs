/*
 * Runs the entrance and exit of a card with a club on each side and a middle column supplied by
 * the subclass. Card has to run first, since it creates the parts that the other instance methods
 * work on. PlayOpenEffect resets the card through recovery and starts staggered tweens;
 * PlayCloseEffect sends the clubs back out, folds the middle and ends with the callback given at
 * opening. Running tweens are stopped before a part is moved or reset, so one effect can cut into
 * another.
 */
namespace Vantor.Client.Competitions;

/// <summary>Two clubs facing each other in a competition's colour. They bounce in from both sides, and then the middle unfolds.</summary>
public abstract class ClubsCard : View
{
    const float AwayX = 254;
    const float Beat = 0.3f;

    /// <summary>
    /// Card does not place this item; a subclass that wants the weather on show has to put it into
    /// its own layout.
    /// </summary>
    protected readonly SkyItem item_weather = Layouts.Create<SkyItem>();

    protected Widget img_bg = null!;
    protected Label text_league = null!;
    protected ClubPart panel_team_left = null!;
    protected ClubPart panel_team_right = null!;

    Column panel_middle = null!;
    Action? completeCallback;

    /// <summary><paramref name="completeCallback"/> is kept for the end of <see cref="PlayCloseEffect"/>.</summary>
    public void PlayOpenEffect(Action? completeCallback, Action? openCompleteCallback)
    {
        this.completeCallback = completeCallback;
        recovery();
        Move(panel_team_left.Widget, 0, alpha: 1, Beat);
        Move(panel_team_right.Widget, 0, alpha: 1, 2 * Beat);
        // Starts at 1.0 s, while the right club is still settling (it sets off at 0.6 s and slides
        // for 0.5 s), and is fully open at 1.3 s.
        panel_middle.ScaleTo(1, Beat).Delayed(1).OnComplete(openCompleteCallback);
    }

    /// <summary>Shows the middle at once while the clubs still bounce in: for a score that the player is waiting for.</summary>
    protected void UnfoldMiddle()
    {
        // The delayed unfold of PlayOpenEffect could otherwise still change the scale after it is
        // set here.
        panel_middle.StopTweens();
        panel_middle.LocalScale = Vector3.One;
    }

    public void PlayCloseEffect()
    {
        Move(panel_team_left.Widget, -AwayX, alpha: 0, Beat);
        Move(panel_team_right.Widget, AwayX, alpha: 0, Beat);
        panel_middle.StopTweens();
        // The clubs are out at 0.3 + 0.5 = 0.8 s and this fold ends at 0.9 s, so the callback
        // comes once both have left. It is null if the card was never opened.
        panel_middle.ScaleTo(new Vector3(0, 1, 1), Beat).Delayed(2 * Beat).OnComplete(completeCallback);
    }

    protected Widget Card(Column middle, Action? onLeft = null, Action? onRight = null)
    {
        var clubs = new Row(
            panel_team_left = Layouts.Create(new ClubPart(onLeft)),
            panel_middle = middle.Gap(Theme.Tight).Middle().Width(176),
            panel_team_right = Layouts.Create(new ClubPart(onRight))
        );
        return img_bg = Kit.Card(text_league = Kit.Heading().Centered().OneLine(), clubs)
            .Pad(Theme.Tight, 16)
            .Clipped();
    }

    /// <summary>The name of the competition of the match being entered or just played: the tutorial's qualifier is
    /// stored as a league match.</summary>
    public static string CompetitionOf(in MatchData current) =>
        current.MatchID == LocalPVEHandle.LocalMatchId
            ? LanguageManager.GetLanguageString("资格赛")
            : GameText.GetLeagueName(current.Match_Type);

    protected void ShowCompetition(Proto.MatchType type, long weather)
    {
        text_league.Text = GameText.GetLeagueName(type);
        // A quarter of the way from the competition's colour to the theme's: channels of 0.8 and
        // 0.4 give 0.7.
        img_bg.Skin = Theme.Card with { Top = Color.Lerp(LeagueManager.GetLeagueColor(type), Theme.Card.Top, 0.25f) };
        item_weather.SetData(weather);
    }

    protected void recovery()
    {
        foreach (var (part, x) in new[] { (panel_team_left.Widget, -AwayX), (panel_team_right.Widget, AwayX) })
        {
            // Stopped before the start values are written, or a tween in progress would overwrite
            // them.
            part.StopAllTweens();
            (part.Alpha, part.Offset) = (0, new(x, 0));
        }
        panel_middle.StopTweens();
        // Only x is zero, so the middle later unfolds sideways at its full height.
        panel_middle.LocalScale = new(0, 1, 1);
    }

    static void Move(Widget part, float x, float alpha, float delay)
    {
        part.StopAllTweens();
        part.FadeTo(alpha, 0.2f).Delayed(delay);
        part.SlideXTo(x, 0.5f).Eased(Ease.OutBounce).Delayed(delay);
    }

    protected sealed class ClubPart(Action? onClick) : View
    {
        readonly PlayerStarItem starItem = Layouts.Create<PlayerStarItem>();
        readonly WinOrLoseGroup form = new();
        readonly Picture icon = Kit.Image(112);
        readonly Label text_name = Kit.Name();

        public void Show(ulong uid, string name, uint emblem, Proto.StarInfo? stars, IList<uint>? results)
        {
            icon.SetSprite(GameImage.GetTeamIcon(emblem));
            // The match type is read from CurMatchData and not passed in, so the current match
            // must already be the one whose clubs are shown.
            text_name.Text = FixtureActions.ShownName(uid, name, LeagueManager.Instance.CurMatchData.Match_Type);
            text_name.Color = FixtureActions.NameColor(uid);
            starItem.SetStarInfo(stars);
            // Assigns and tests in one step: null results hide the group, while an empty list
            // still shows it.
            if (form.Active = results is not null)
                form.SetData(results!);
        }

        protected override Node Build() =>
            new Button(onClick, new Column(icon, text_name, starItem, form).Gap(6).Middle())
            {
                Touchable = onClick is not null,
            }.Grow();
    }
}
