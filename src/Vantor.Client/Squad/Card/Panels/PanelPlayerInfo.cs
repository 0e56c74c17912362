/*
 * Draws the strip at the head of a footballer's card and keeps it current. SetData stores the
 * footballer and fills what depends on his club and country, then calls Show for the values that
 * can change while he is on view. OnWake subscribes Show to those changes. Whether he is the
 * user's own is remembered only as the visibility of the pencil, img_rename, which Show and both
 * click handlers depend on directly or through the decline arrow.
 */
namespace Vantor.Client.Squad;

/// <summary>The head of a footballer's card: rating, name, stars, country, positions, club and age.</summary>
public sealed class PanelPlayerInfo : View
{
    /// <summary>
    /// The last age without the decline arrow: 29 shows none, 30 does.
    /// </summary>
    const int PeakAge = 29;
    const int StarsTip = 1;
    const int ScoreTip = 2;

    readonly TipBubble panel_tip = TipBubble.Above(x: -100, seconds: 2);
    PlayerData? curPlayer;
    Label text_name = null!;
    Label text_score = null!;
    Label text_age = null!;
    Label text_club = null!;
    Picture img_score = null!;
    Picture img_national = null!;
    Widget img_rename = null!;
    Widget img_decline = null!;
    Button btn_name = null!;
    Button btn_age = null!;
    PlayerStarItem starItem = null!;
    PlayerGoodPlaceItem goodPlaces = null!;

    public void SetData(PlayerData data, string clubName)
    {
        curPlayer = data;
        bool own = TeamManager.Instance.IsMyPlayer(data.ID);
        text_club.Text = own ? GameDataManager.Instance.userData.ClubName : clubName;
        // Has to come before Show, which reads it for the decline arrow; otherwise the arrow would
        // go by the previous footballer's ownership.
        img_rename.Active = own;
        img_national.SetSprite(data.GetNationalFlag());
        goodPlaces.SetData(data);
        // A bubble opened for the previous footballer's age must not stay up over the new one.
        panel_tip.Close();
        Show(data);
    }

    protected override void OnWake()
    {
        EventName<string>[] changes =
        [
            ObserverConfig.change_player_score,
            ObserverConfig.change_player_star,
            ObserverConfig.PlayerNameChange,
            ObserverConfig.change_player_age,
        ];
        // The footballer is given as a lambda, so this one subscription follows whomever SetData
        // stored last and needs no renewal.
        foreach (var change in changes)
            change.FollowFootballer(this, () => curPlayer, Show);
    }

    /// <summary>
    /// The bubble is a child of the age button and is placed from there, while score and stars open
    /// a separate tip page.
    /// </summary>
    protected override Node Build() =>
        Kit.Line(
                new Button(
                    () => ShowTip(ScoreTip),
                    img_score = new Picture().Fill(),
                    text_score = Kit.Display().Centered().Pad(6, 0)
                )
                    .Sized(92)
                    .Named("btn_score"),
                new Column(
                    btn_name = new Button(
                        openChangeNamePanel,
                        Kit.Line(
                                text_name = Kit.Heading().OneLine().Plain().Elided(),
                                img_rename = Kit.Icon(Glyph.Pencil, 24).Tint(Theme.Muted)
                            )
                            .Gap(Theme.Tight)
                    ).Height(36),
                    new Button(
                        () => ShowTip(StarsTip),
                        new Row(
                            starItem = Layouts.Create(new PlayerStarItem(26)),
                            new Spacer(),
                            goodPlaces = Layouts.Create<PlayerGoodPlaceItem>()
                        )
                    )
                        .Height(32)
                        .Named("btn_stars"),
                    Kit.Line(img_national = Kit.Image(28), text_club = Kit.Caption().OneLine().Plain().Elided())
                        .Gap(Theme.Tight)
                ).Grow(),
                btn_age = new Button(
                    OnClick_age,
                    new Column(
                        Kit.Small("年龄").Tint(Theme.Muted).Centered().OneLine(),
                        text_age = Kit.Title().Centered().OneLine()
                    ).Justify(Justify.Center),
                    img_decline = Marks.Round(Tone.Danger, Glyph.ArrowDownBold).At(Anchor.TopRight, 8, 8),
                    panel_tip
                )
                    .Skin(Theme.Well)
                    .Sized(72, 92)
            )
            .Pad(Theme.Gap, 0)
            .Height(116)
            .Skin(Theme.Card);

    static void ShowTip(int kind) =>
        PageManager.Instance.ShowPage_noPool(PageConfig.PageSpInfoTip1, TeamManager.IsInViewMatching(), kind);

    /// <summary>
    /// Compares the score with 80% and 120% of the average, in whole numbers that round down. With
    /// an average of 72 the limits are 57 and 86: 56 gets the first picture, 57 to 86 the last, and
    /// 87 the middle one.
    /// </summary>
    static string BandOf(int score, int average) =>
        score < average * 8 / 10 ? "img_player_9"
        : score > average * 12 / 10 ? "img_player_33"
        : "img_player_32";

    void Show(PlayerData data)
    {
        text_name.Text = data.nickName;
        // Both colours are assigned, since the same label is reused and would otherwise keep the
        // loan colour for the next footballer.
        text_name.Color = data.IsLoanPlayer() ? ColorManager.Instance.LoanPlayerNameColor : Theme.Text;
        starItem.SetStarInfo(data.starInfo);
        (text_score.Text, text_age.Text) = ($"{data.score}", $"{data.age}");
        img_score.SetSprite(BandOf(data.score, GeneralUtils.GetPlayerAttrAverage()));
        // Another club's footballer gets no arrow at any age, and with it no tip on tapping his
        // age.
        img_decline.Active = data.age > PeakAge && img_rename.Active;
    }

    void OnClick_age()
    {
        // The button itself stays in place for everyone, so the arrow decides whether a tap does
        // anything. A second tap closes the bubble again.
        if (img_decline.Active)
            panel_tip.Toggle(LanguageManager.GetLanguageString("球员年龄达到30岁后，身体属性逐年递减"));
    }

    void openChangeNamePanel()
    {
        // The name is a button for other clubs' footballers too; the hidden pencil is what keeps
        // the editor from opening for them.
        if (img_rename.Active)
            CardParts.OpenEditor(PageConfig.PageChangeName, curPlayer);
    }
}
