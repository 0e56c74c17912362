/*
 * Builds the card page: a header with arrows, the footballer's head, the area for the tabs, the
 * row of tab buttons and the coach's layers. Build fills subPages and tabButtons, both keyed by
 * CardTab, and the rest of the class opens, closes and marks tabs through them. Tabs start hidden,
 * and nothing is loaded until the page is opened with a footballer.
 */
namespace Vantor.Client.Squad;

partial class PagePlayerInfo
{
    readonly PanelPlayerInfo panel_info = Layouts.Create<PanelPlayerInfo>();
    readonly GeneralItemPanel itemPanel = Layouts.Create<GeneralItemPanel>();
    readonly TouchlineTalk coachTalk = Layouts.Create(new TouchlineTalk(Layouts.Create<MatchCoach>(), "助理教练"));
    readonly ConditionWalkthrough panel_guide_frist = Layouts.Create<ConditionWalkthrough>();
    /// <summary>
    /// Neither dot belongs to a footballer yet; ShowFootballer points both at his nodes with
    /// Follow, again at each step through the squad.
    /// </summary>
    readonly RedDot redDot_skill = RedDot.For("", dotOnly: true);
    readonly RedDot redDot_contract = RedDot.For("", dotOnly: true);
    readonly Dictionary<CardTab, SubPageBase> subPages = [];
    readonly Dictionary<CardTab, Button> tabButtons = [];
    Widget tabArea = null!;
    Widget panel_guide = null!;

    protected override Node Build()
    {
        // Created before the tabs because two of them take a tray in their constructor. The trays
        // are placed in the outer widget below, not inside the tab, so they can lie over the whole
        // page.
        var packTray = Layouts.Create<GeneralUseItemComposePanel>();
        var expTray = Layouts.Create<GeneralUseIExpItemComposePanel>();
        // Train has a button but no entry here: SubPageOf asks the PageManager for it. A loop over
        // subPages therefore misses it, which is why UnloadTabs closes it separately.
        subPages[CardTab.Info] = Layouts.Create(new SubPagePlayerInfo(packTray));
        subPages[CardTab.Attrib] = Layouts.Create<SubPageAttrib>();
        subPages[CardTab.Skill] = Layouts.Create(new SubPageSkill(expTray));
        subPages[CardTab.Count] = Layouts.Create<SubPageCount>();
        subPages[CardTab.Contract] = Layouts.Create<SubPageContract>();
        var page = Kit.Page(
            Kit.Header(
                Kit.Title("球员信息").Pad(64, 0, 0, 0),
                OnClickClose,
                Kit.IconButton(Glyph.MenuLeft, moveToLeft, Tone.Info).Named("Btn_left"),
                Kit.IconButton(Glyph.MenuRight, moveToRight, Tone.Info).Named("Btn_right")
            ),
            Kit.Content(
                    panel_info,
                    itemPanel,
                    tabArea = new Widget(subPages.Values.Select(tab => tab.Widget.Fill().Hidden())).Grow()
                )
                .Gap(Theme.Tight),
            Kit.Footer(
                    TabButton(CardTab.Info, Glyph.Account, "概览", "btn_info"),
                    TabButton(CardTab.Attrib, Glyph.ChartBar, "属性", "btn_attrib"),
                    TabButton(CardTab.Skill, Glyph.StarFourPoints, "技能", "btn_skill").Add(redDot_skill),
                    TabButton(CardTab.Count, Glyph.ClipboardText, "数据", "btn_count"),
                    TabButton(CardTab.Train, Glyph.Whistle, "特训", "btn_train"),
                    TabButton(CardTab.Contract, Glyph.FileSign, "合约", "btn_contract").Add(redDot_contract)
                )
                .Gap(2)
                .Pad(Theme.Tight)
        );
        // Fills the page while the coach talks, so a tap anywhere reaches OnClick_guide and not
        // the controls beneath.
        panel_guide = new Button(OnClick_guide, Kit.Modal()) { ShowsFeedback = false }.Fill();
        return new Widget(page, packTray, expTray, panel_guide_frist, panel_guide, coachTalk).Fill().Clipped();
    }

    static void MarkTab(Button button, bool chosen)
    {
        button.Skin = chosen ? Theme.Face(Tone.Go) : Theme.Well;
        // Relies on the column of icon and label being the button's first child. The red dots are
        // added after it and so keep their own colour.
        foreach (var part in button.Children[0].Children.Cast<Widget>())
            part.Color = chosen ? Theme.Ink : Theme.Muted;
    }

    /// <summary>
    /// Registers the button under its tab while making it, so Select can mark it and Open can hide
    /// the contract one.
    /// </summary>
    Button TabButton(CardTab tab, Glyph sign, string key, string name) =>
        tabButtons[tab] = new Button(
            () => JumpSubPage((int)tab),
            new Column(Kit.Icon(sign).AlignSelf(Align.Center), Kit.Small(key).Centered().OneLine())
                .Gap(2)
                .Justify(Justify.Center)
        )
            .Height(72)
            .Grow()
            .Named(name);
}
