/*
 * Draws one leaderboard row and visits its club on a tap. SetData serves the rows of the list and
 * SetMyData the own club's row; both keep the entry and the ownership, choose a style index and go
 * through Style for the look and Fill for the content. Backgrounds, ImageColorList and
 * TextColorList are all read by that index, 0 to 4, so they must keep the same length and order.
 * Build makes the widgets that the other methods write to, so it has to run before them.
 */
namespace Vantor.Client.Competitions;

/// <summary>A club on a fame board: its rank, crest, flag, name and fame; the top three and the own club stand out.</summary>
public sealed class ItemChallengeStoryRank : View
{
    const int OwnStyle = 4;
    static readonly string[] Backgrounds =
    [
        "img_public_121",
        "img_public_120",
        "img_public_139",
        "img_public_37",
        "img_public_38",
    ];

    // The rim of the rank badge on each style: a bright gold, silver and bronze edge on the podium rows, plain for the
    // rest, green for the own club.
    static readonly Color[] ImageColorList =
    [
        Theme.Star,
        Color.Hex("#F2F6FC"),
        Color.Hex("#F6B27A"),
        Theme.Line,
        Theme.Go,
    ];

    // The level name's colour on each style's background.
    static readonly Tone[] TextColorList = [Tone.Reward, Tone.Neutral, Tone.Special, Tone.Info, Tone.Go];

    // The own club's rank and fame.
    static readonly Color greenColor = Theme.Go;

    /// <summary>
    /// The entry last set: null before the first one and when the own club has no entry on the
    /// board.
    /// </summary>
    Proto.Leaderboard.Types.Entry? _curInfo;
    bool own;
    Picture Image_center = null!;

    // Until the row has a club it shows only its empty notice.
    Widget Obj_emptyOther = null!;
    Widget info = null!;
    Widget Image_rank = null!;
    Label Text_rank = null!;
    Picture Image_TeamIcon = null!;
    Label Text_TeamName = null!;
    Picture Image_countryIcon = null!;
    Label Text_LevelName = null!;
    Label Text_LevelValue = null!;

    public Proto.Leaderboard.Types.Entry? Entry => _curInfo;

    public void SetData(Proto.Leaderboard.Types.Entry entry, bool isOwnClub)
    {
        (_curInfo, own) = (entry, isOwnClub);
        // The podium is tested before the ownership, so the own club at rank 2 gets style 1, and
        // at rank 4 OwnStyle. Its rank and fame are green in both cases, since Style takes
        // isOwnClub separately.
        int style =
            entry.Rank is >= 1 and <= 3 ? (int)entry.Rank - 1
            : isOwnClub ? OwnStyle
            : 3;
        Style(style, isOwnClub);
        Text_rank.Text = $"{entry.Rank}";
        Fill(entry.ClubName, entry.Emblem, entry.Country, entry.Fame);
    }

    /// <summary>The own club's row under the board, ranked or not.</summary>
    public void SetMyData(Proto.Leaderboard.Types.Entry? entry)
    {
        (_curInfo, own) = (entry, true);
        // Unlike in the list, a podium rank does not change the style here: this row keeps
        // OwnStyle.
        Style(OwnStyle, isOwnClub: true);
        if (entry is not null)
        {
            // Rank 100 is still printed, while 101 turns into dashes.
            Text_rank.Text = entry.Rank > 100 ? "---" : $"{entry.Rank}";
            Fill(entry.ClubName, entry.Emblem, entry.Country, entry.Fame);
            return;
        }
        // Without an entry the name, crest, country and fame come from the player's own game data,
        // so the row is complete apart from its rank.
        var data = GameDataManager.Instance;
        Text_rank.Text = "---";
        Fill(
            data.userData.ClubName,
            data.clubData.Emblem,
            data.userData.Country,
            GameItemManager.Instance.GetFameValue()
        );
    }

    /// <summary>
    /// Each colour is set whichever case applies, so a row that is given another club keeps nothing
    /// of the last one's look.
    /// </summary>
    void Style(int style, bool isOwnClub)
    {
        (Obj_emptyOther.Active, Image_center.Active, info.Active) = (false, true, true);
        Image_center.SetSprite(Backgrounds[style]);
        Image_rank.Skin(Theme.Pill with { Rim = ImageColorList[style], RimWidth = 3 });
        Text_rank.Tint(isOwnClub ? greenColor : Theme.Text);
        Text_LevelValue.Tint(isOwnClub ? greenColor : Theme.Text);
        if (style < 3)
            Text_LevelName.Tint(Theme.Text);
        else
            Text_LevelName.Toned(TextColorList[style]);
    }

    void Fill(string clubName, uint emblem, uint country, long fame)
    {
        Text_TeamName.Text = clubName;
        Image_TeamIcon.SetSprite(GameImage.GetTeamIcon(emblem));
        // An empty icon name means that there is no flag to show; the picture is then hidden, as
        // it would otherwise keep the flag of the club shown before.
        Image_countryIcon.Active = GameImage.GetCountryIcon(country).Length > 0;
        if (Image_countryIcon.Active)
            Image_countryIcon.SetSprite(GameImage.GetCountryIcon(country));
        // The level's name is a language key and goes in through Key, while the club's name is
        // shown as it is written.
        Text_LevelName.Key = FameTable.Instance.GetDefineByFameValue(fame).FameName;
        Text_LevelValue.Text = $"{fame}";
    }

    void OnClick()
    {
        // There is no visit to the own club, and a row without an entry has no Uid to visit.
        if (own || _curInfo is null)
            return;
        Feedback.Click();
        FixtureActions.VisitClub(_curInfo.Uid);
    }

    protected override Node Build() =>
        new Button(
            OnClick,
            new Widget(
                Image_center = new Picture { KeepsAspect = false }
                    .Fill()
                    .Hidden(),
                Obj_emptyOther = new Widget(Kit.Muted("暂无排名").Centered().Fill())
                    .Skin(Theme.Well)
                    .Fill()
                    .Named("Obj_emptyOther"),
                info = Kit.Line(
                        Image_rank = new Widget(Text_rank = Kit.Strong().Centered().Fill())
                            .Sized(64, 48)
                            .Named("Image_rank"),
                        Image_TeamIcon = Kit.Image(56),
                        Kit.Stack(
                                Kit.Line(Image_countryIcon = Kit.Image(28), Text_TeamName = Kit.Name().Grow()),
                                Text_LevelName = Kit.Caption()
                            )
                            .Grow(),
                        Kit.Image("img_fame", 30),
                        Text_LevelValue = Kit.Strong()
                    )
                    .Pad(Theme.Gap, 8)
                    .Hidden()
            ).Height(84)
        ).Named("ItemChallengeStoryRank");
}
