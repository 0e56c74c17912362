/*
 * Creates the tabs and the bar of buttons that switches between them. Build registers each sub
 * page and each button under the same tab number, which is how JumpSubPage finds the page to open
 * and the button to mark. The sub pages start hidden, stacked in one growing widget.
 */
namespace Vantor.Client.Transfers;

partial class PageOtherPlayerInfo
{
    readonly PanelPlayerInfo panel_info = Layouts.Create<PanelPlayerInfo>();
    readonly SubPageOtherPlayerInfo subPage_info = Layouts.Create<SubPageOtherPlayerInfo>();
    readonly SubPageAttrib subPage_attrib = Layouts.Create<SubPageAttrib>();
    readonly SubPageSkill subPage_skill = Layouts.Create(new SubPageSkill(null));
    readonly SubPageOtherPlayerTransfer subPage_transfer = Layouts.Create<SubPageOtherPlayerTransfer>();
    readonly Dictionary<int, SubPageBase> subPages = [];
    readonly Dictionary<int, Button> tabButtons = [];
    /// <summary>
    /// Kept apart from tabButtons because Open shows it in auction mode alone.
    /// </summary>
    Button btn_transfer = null!;

    protected override Node Build()
    {
        // Filled before the tree is made, since the tree takes its tab widgets from this
        // dictionary.
        subPages[InfoTab] = subPage_info;
        subPages[AttribTab] = subPage_attrib;
        subPages[SkillTab] = subPage_skill;
        subPages[TransferTab] = subPage_transfer;
        // Lets the overview's own button switch this page to the auction tab.
        subPage_info.goToTransfer = OnClick_transfer;
        return Kit.Page(
            Kit.Header(Kit.Title("球员信息"), OnClick_return),
            Kit.Content(panel_info, new Widget(subPages.Values.Select(tab => tab.Widget.Fill().Hidden())).Grow())
                .Gap(Theme.Tight),
            Kit.Footer(
                    TabButton(InfoTab, Glyph.Account, "概览", "btn_info"),
                    TabButton(AttribTab, Glyph.ChartBar, "属性", "btn_attrib"),
                    TabButton(SkillTab, Glyph.StarFourPoints, "技能", "btn_skill"),
                    btn_transfer = TabButton(TransferTab, Glyph.Gavel, "竞标", "btn_transfer")
                )
                .Gap(2)
                .Pad(Theme.Tight)
        );
    }

    /// <summary>
    /// Relies on the shape TabButton builds: the button's first child is the column, whose icon and
    /// caption are both widgets to be coloured.
    /// </summary>
    static void MarkTab(Button button, bool chosen)
    {
        button.Skin = chosen ? Theme.Face(Tone.Go) : Theme.Well;
        foreach (var part in button.Children[0].Children.Cast<Widget>())
            part.Color = chosen ? Theme.Ink : Theme.Muted;
    }

    Button TabButton(int tab, Glyph sign, string key, string name) =>
        tabButtons[tab] = new Button(
            () => JumpSubPage(tab),
            new Column(Kit.Icon(sign).AlignSelf(Align.Center), Kit.Small(key).Centered().OneLine())
                .Gap(2)
                .Justify(Justify.Center)
        )
            .Height(72)
            .Grow()
            .Named(name);
}
