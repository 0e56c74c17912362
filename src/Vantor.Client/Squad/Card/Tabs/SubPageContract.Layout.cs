/*
 * Builds the contract tab's controls and keeps those that the other half of the class updates. The
 * coach with his speech, the section heading and the terms card stay in place, and below them lie
 * four alternative blocks: sale and renewal buttons, a countdown to the auction, a notice that it
 * is running, and the loan card. All four are built at once, and updateAuctionType decides which
 * is visible. The buttons call the OnClick methods of the other half.
 */
namespace Vantor.Client.Squad;

partial class SubPageContract
{
    readonly MatchCoach coach = Layouts.Create<MatchCoach>();
    readonly PlayerSkillPanel skillPanel = Layouts.Create<PlayerSkillPanel>();
    readonly RedDot redDot_keep = RedDot.For("", dotOnly: true);
    /// <summary>
    /// The labels and widgets from here on are null until Build has run, so nothing may touch them
    /// earlier.
    /// </summary>
    Label text_jiaolian_talk = null!;
    Label text_heyue_time = null!;
    Label text_worth = null!;
    Label text_salary = null!;
    /// <summary>
    /// Its wording is fixed; refresh only switches it on, when the contract is ending and can't be
    /// renewed.
    /// </summary>
    Label text_tuiyi_tip = null!;
    Label Text_beforeTransferTime = null!;
    Label Text_loanTime = null!;
    Label Text_loanMoney = null!;
    Label Text_loanCoin = null!;
    Widget btn_xuyue = null!;
    /// <summary>
    /// This button and the next two are the alternatives for selling: refresh activates exactly one
    /// of them, by the result of ContractRules.SaleOf.
    /// </summary>
    Widget btn_JBMC = null!;
    Widget btn_JBMC34 = null!;
    Widget Obj_LiJiMaiChu = null!;
    /// <summary>
    /// Holds the sale buttons and the renewal button, so hiding it hides them whatever their own
    /// Active says.
    /// </summary>
    Widget Obj_notTransfer = null!;
    Widget Obj_beforeTransfer = null!;
    Widget Obj_transfering = null!;
    Widget Obj_loanPlayer = null!;

    protected override Node Build() =>
        Kit.Stack(
            Kit.Banner(
                    "img_stadium_2",
                    new WorldView(coach)
                    {
                        Focus = new(0, 1.45f, 0),
                        ViewHeight = 2.3f,
                        ModelAngles = new(0, 160, 0),
                    }
                        .Width(330)
                        .Dock(Anchor.Left),
                    Kit.LightCard(text_jiaolian_talk = Kit.Body().Tint(Theme.Ink))
                        .Justify(Justify.Center)
                        .Sized(290, 200)
                        .At(Anchor.Right, -16)
                )
                .Grow(),
            Kit.Section("合约", skillPanel, CardParts.HelpButton("合约说明", GameText.GetContractHelpInfo)),
            Kit.Card(
                Term(Tone.Info, Glyph.FileSign, "合约期限", text_heyue_time = Kit.Strong()),
                Term(Tone.Reward, Glyph.TrendingUp, "身价", Cash(), text_worth = Kit.Strong()),
                Term(Tone.Go, Glyph.Wallet, "年薪", Cash(), text_salary = Kit.Strong()),
                text_tuiyi_tip = Kit.Caption("该球员不再续约，合约到期后将离开球队。").Toned(Tone.Reward).Centered()
            ),
            Obj_notTransfer = Kit.Buttons(
                btn_JBMC = Kit.Button(Tone.Reward, "竞标卖出", OnClick_JBMC).WithIcon(Glyph.Gavel),
                btn_JBMC34 = Kit.Button(Tone.Danger, "卖出", OnClick_JBMC34).WithIcon(Glyph.ExitRun),
                Obj_LiJiMaiChu = Kit.Button(Tone.Danger, "立即卖出", OnClick_sell).WithIcon(Glyph.ExitRun),
                btn_xuyue = Kit.Primary("续约", OnClick_xuyue).WithIcon(Glyph.FileSign).Add(redDot_keep)
            ),
            Obj_beforeTransfer = Kit.ListRow(
                Kit.IconTile(Tone.Special, Glyph.Gavel, 48),
                Kit.Muted("竞标即将开始").Grow(),
                Text_beforeTransferTime = Kit.Strong(),
                Kit.Button(Tone.Danger, "取消竞标", OnClick_QXJB).Compact()
            ),
            Obj_transfering = Kit.ListRow(
                Kit.IconTile(Tone.Special, Glyph.Gavel, 48),
                Kit.Body("球员正在竞标中").Grow()
            ),
            Obj_loanPlayer = Kit.Card(
                Text_loanTime = Kit.Body().Centered().OneLine(),
                Kit.Stat(
                    "签约费用",
                    Cash(),
                    Text_loanMoney = Kit.Strong(),
                    Kit.Image("coin_6", 36),
                    Text_loanCoin = Kit.Strong()
                ),
                Kit.Buttons(Kit.Button(Tone.Danger, "解约", OnClick_loanJY), Kit.Primary("签约", OnClick_loanQY))
            )
        );

    /// <summary>
    /// Makes a new picture on each call, because the icon appears in three places of the tree.
    /// </summary>
    static Picture Cash() => Kit.Image("money_2", 36);

    /// <summary>
    /// The value may be a single label or an icon followed by a label; both are passed on to the
    /// stat as they come.
    /// </summary>
    static Widget Term(Tone tone, Glyph sign, string key, params IEnumerable<Node?> value) =>
        Kit.Line(Kit.IconTile(tone, sign, 44), Kit.Stat(key, value).Grow());
}
