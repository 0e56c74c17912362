/*
 * Shows a footballer's state panel and ability panel as one tab of the card. The state panel
 * exists from construction and is handed to the ability panel, which only Build creates, so Build
 * must run before Open, Close or ParentUIClose. The first Open fills both panels; later ones only
 * wake the ability panel while isOpened stays true.
 */
namespace Vantor.Client.Squad;

/// <summary>The card's overview tab. Opens with the footballer.</summary>
public sealed class SubPagePlayerInfo(GeneralUseItemComposePanel tray) : SubPageBase
{
    PlayerAbilityPanel playerAbilityPanel = null!;

    public PlayerAbilityPanel AbilityPanel => playerAbilityPanel;

    public PlayerStatePanel playerStatePanel { get; } = Layouts.Create(new PlayerStatePanel(tray));

    public override void Open(params object?[] args)
    {
        base.Open(args);
        if (isOpened)
        {
            playerAbilityPanel.SubPageOpen();
            return;
        }
        // Reached only while isOpened is false, so a different footballer passed to a tab already
        // opened is ignored.
        var player = (PlayerData)args[0]!;
        playerStatePanel.Open(player);
        playerAbilityPanel.Open(player, true);
        isOpened = true;
        (parentPage as PagePlayerInfo)?.HandleGuide();
    }

    public override void Close()
    {
        playerAbilityPanel.subPageClose();
        playerStatePanel.OnClick_noUseItem();
        base.Close();
    }

    public override void ParentUIClose()
    {
        base.ParentUIClose();
        playerStatePanel.Close();
        playerAbilityPanel.Close();
    }

    protected override Node Build() =>
        new Widget(playerAbilityPanel = Layouts.Create(new PlayerAbilityPanel(playerStatePanel)));
}
