/*
 * Joins the attribute, skill and specialty panels into one tab and passes the same footballer to
 * them. The first Open fills them and sets isOpened, so switching back to the tab doesn't refill
 * them. Close only shuts open tips, while ParentUIClose closes the panels for good.
 */
namespace Vantor.Client.Squad;

/// <summary>The card's attributes tab. Opens with the footballer and whether he is the club's own.</summary>
public sealed class SubPageAttrib : SubPageBase
{
    readonly PlayerSkillPanel playerSkillPanel = Layouts.Create(new PlayerSkillPanel(52));
    readonly PlayerAttribPanel panel_player_attrib = Layouts.Create<PlayerAttribPanel>();
    readonly PlayerSpecificPanel playerSpecificPanel = Layouts.Create(new PlayerSpecificPanel(false));

    public override void Open(params object?[] args)
    {
        base.Open(args);
        // Arguments of another count or type leave the tab unfilled and isOpened unset, so a later
        // Open can still fill it.
        if (isOpened || args is not [PlayerData player, bool isSelf])
            return;
        playerSkillPanel.Open(player, isSelf, true);
        playerSpecificPanel.Open(player, isSelf);
        panel_player_attrib.Open(player);
        isOpened = true;
    }

    public override void Close()
    {
        playerSpecificPanel.OnClick_bg();
        base.Close();
    }

    public override void ParentUIClose()
    {
        base.ParentUIClose();
        playerSpecificPanel.Close();
        panel_player_attrib.Close();
        playerSkillPanel.Close();
    }

    protected override Node Build() =>
        Kit.Stack(panel_player_attrib, Kit.Section("技能", playerSkillPanel).Grow(), playerSpecificPanel)
            .Gap(Theme.Tight);
}
