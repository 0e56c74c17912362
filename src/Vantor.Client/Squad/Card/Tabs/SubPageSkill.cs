/*
 * Puts a footballer's skills, growth and specifics on one tab of the card. The three panels are
 * created with the tab, and Build only arranges them. Open fills them once, guarded by isOpened;
 * Close tidies up what the user left open, and ParentUIClose closes the panels themselves.
 */
namespace Vantor.Client.Squad;

/// <summary>The card's skills tab. Opens with the footballer and whether he is the club's own.</summary>
public sealed class SubPageSkill(GeneralUseIExpItemComposePanel? tray) : SubPageBase
{
    readonly PlayerSkillPanel playerSkillPanel = Layouts.Create(new PlayerSkillPanel(40));
    readonly PlayerGrowUpPanel playerGrowUpPanel = Layouts.Create(new PlayerGrowUpPanel(tray));
    readonly PlayerSpecificPanel playerSpecificPanel = Layouts.Create(
        new PlayerSpecificPanel(true, CardParts.HelpButton("个性说明", GameText.GetSpecificHelpInfo))
    );

    public override void Open(params object?[] args)
    {
        base.Open(args);
        // Needs exactly two arguments, a non-null footballer and a bool. Anything else leaves the
        // panels unfilled and isOpened unset, though the base has already opened.
        if (args is not [PlayerData player, bool isSelf])
            return;
        // Stands before the isOpened check, so the red dot is pointed at the passed footballer's
        // ID on repeated opens too.
        playerSpecificPanel.redDot_specific.Follow(
            RedDotSystem.Instance.team_node_team_player_skill_specific,
            player.ID
        );
        if (isOpened)
            return;
        playerSpecificPanel.Open(player, isSelf);
        playerSkillPanel.Open(player, isSelf, true);
        playerGrowUpPanel.Open(player, isSelf);
        isOpened = true;
    }

    public override void Close()
    {
        playerSpecificPanel.OnClick_bg();
        playerGrowUpPanel.recoveryUseItemComposePanel();
        base.Close();
    }

    public override void ParentUIClose()
    {
        playerSpecificPanel.Close();
        playerSkillPanel.Close();
        playerGrowUpPanel.Close();
        base.ParentUIClose();
    }

    protected override Node Build() =>
        Kit.Stack(
            Kit.Section(
                "技能",
                playerSkillPanel,
                playerGrowUpPanel.Btn_showRecommend,
                CardParts.HelpButton("技能说明", GameText.GetSkillHelpInfo)
            ),
            playerGrowUpPanel,
            playerSpecificPanel
        );
}
