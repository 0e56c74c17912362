/*
 * Feeds one PlayerData to three panels stacked on a single page. Build creates the ability panel,
 * so it must run before Open, which fills all three; OnClose closes the two scrolled panels and
 * lets go of the footballer.
 */
namespace Vantor.Client.Transfers;

/// <summary>One footballer at a glance: the card's head, his key abilities and his attributes, with no tabs.</summary>
[Layout(PageConfig.Page_simplePlayerInfo)]
public sealed class Page_simplePlayerInfo : PageBase<Page_simplePlayerInfo.Args>
{
    readonly PanelPlayerInfo panel_info = Layouts.Create<PanelPlayerInfo>();
    readonly PlayerAttribPanel panel_player_attrib = Layouts.Create<PlayerAttribPanel>();
    PlayerAbilityPanel playerAbilityPanel = null!;

    /// <param name="Player">the footballer shown</param>
    public sealed record Args(PlayerData Player) : PageArgs<Page_simplePlayerInfo>;

    public override bool IsPopup => false;

    /// <summary>
    /// Set while the page is open and null again after it closes, so callers must allow for null.
    /// </summary>
    public PlayerData? curPlayer { get; private set; }

    protected override void Open(Args args)
    {
        curPlayer = args.Player;
        panel_info.SetData(args.Player, "");
        playerAbilityPanel.Open(args.Player, true);
        panel_player_attrib.Open(args.Player);
    }

    protected override void OnClose()
    {
        playerAbilityPanel.Close();
        panel_player_attrib.Close();
        curPlayer = null;
    }

    /// <summary>
    /// The head stays outside the scroll, so it remains in view while abilities and attributes
    /// move.
    /// </summary>
    protected override Node Build() =>
        Kit.Page(
            Kit.Header(Kit.Title("球员信息"), OnClickClose),
            Kit.Content(
                    panel_info,
                    Kit.Scroll(
                        (playerAbilityPanel = Layouts.Create(new PlayerAbilityPanel())).Widget.Height(560),
                        panel_player_attrib
                    )
                )
                .Gap(Theme.Tight)
        );
}
