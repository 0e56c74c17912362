/*
 * Presents a player who joins on loan, with name, number, stars, position and days of the loan.
 * Open fills the texts at once but keeps the 3D view transparent, then starts Show, which loads
 * the model, sets its pose and angle and reveals it after short waits. Both closing buttons only
 * close the page; nothing is requested from here.
 */
namespace Vantor.Client.Challenges;

/// <summary>A loan star joins the club, shown in 3D.</summary>
[Layout(PageConfig.PageGetLoanPlayer)]
public sealed class PageGetLoanPlayer : PageBase<PageGetLoanPlayer.Args>
{
    readonly FootballPlayer_UI player = Layouts.Create<FootballPlayer_UI>();
    readonly PlayerStarItem playerStarItem = Layouts.Create(new PlayerStarItem(28));
    readonly PlayerGoodPlaceItem playerGoodPlaceIte = Layouts.Create<PlayerGoodPlaceItem>();
    Label Text_PlayerNumber = null!;
    Label Text_name = null!;
    Label Text_getDays = null!;
    WorldView PlayerImage = null!;
    /// <summary>
    /// Kept in a field because Show reads it after its first wait, when Open has already returned.
    /// </summary>
    PlayerData _playerData = null!;

    public sealed record Args(PlayerData Player) : PageArgs<PageGetLoanPlayer>;

    protected override void Open(Args args)
    {
        _playerData = args.Player;
        playerStarItem.SetStarInfo(_playerData.starInfo);
        playerGoodPlaceIte.SetData(_playerData);
        Text_name.Text = _playerData.nickName;
        Text_PlayerNumber.Text = $"{_playerData.number}";
        // Whole days only: 250,000 seconds left give 2, and less than a day gives 0. A loan
        // already past its end would be negative and is shown as 0.
        long days = (_playerData.LoanExpire - GlobalData.ServerNow) / TimeSpan.SecondsPerDay;
        Text_getDays.Text = LanguageManager.Format("租借球员加入（{0}天）", Math.Max(0, days));
        PlayerImage.StopTweens();
        PlayerImage.Alpha = 0;
        // An earlier Show still waiting would otherwise reveal the view before the new player is
        // set.
        StopRoutines();
        Run(Show());
    }

    IEnumerator<Wait> Show()
    {
        // The model is set up while the view is still transparent, and 0.1 s pass before the alpha
        // goes to 1, so the player does not see it without its data, pose or angle.
        yield return Wait.Seconds(0.2f);
        player.SetData(_playerData);
        player.PlayIdleArt();
        PlayerImage.ModelAngles = new(0, 160, 0);
        yield return Wait.Seconds(0.1f);
        PlayerImage.Alpha = 1;
        yield return Wait.Seconds(0.1f);
    }

    /// <summary>
    /// Ends a Show that is still waiting, so it does not load a model into a closed page.
    /// </summary>
    protected override void OnClose() => StopRoutines();

    protected override Node Build() =>
        Kit.Popup(
            "新球员加盟",
            OnClickClose,
            new Widget(
                Kit.Radiance(Tone.Special, 420),
                PlayerImage = new WorldView(player) { Focus = new(0, 0.9f, 0), ViewHeight = 2.1f }
                    .Sized(360, 380)
                    .Untouchable()
            ).Height(380),
            Kit.Line(Text_PlayerNumber = Kit.Title().Toned(Tone.Reward), Text_name = Kit.Title()).Middle(),
            Kit.Line(playerStarItem, playerGoodPlaceIte).Middle(),
            Text_getDays = Kit.Body().Centered(),
            Kit.Primary("太好了", OnClickClose).Named("Btn_good")
        );
}
