/*
 * Builds the board meeting's page: a point balance, a banner, the director's speech and three
 * reward buttons. Build allocates the per-reward arrays, and Reward fills one index of each while
 * it creates that button. ShowRewards and Talk later write into these widgets, and a press hands
 * the button's slot to Take.
 */
namespace Vantor.Client.Club;

partial class PageDirectorate
{
    Label Text_num = null!;
    Label Text_talkInfo = null!;
    Picture Image_bg1 = null!;
    Widget[] OkList = [];
    Widget[] VIPList = [];
    Label[] NameList = [];
    Picture[] IconList = [];
    Widget[] RT_objs = [];

    protected override Node Build()
    {
        (OkList, VIPList, NameList, IconList) = (new Widget[3], new Widget[3], new Label[3], new Picture[3]);
        // The spread runs Reward for each index here, so the four arrays it writes into must
        // already have been allocated.
        RT_objs = [.. Enumerable.Range(0, 3).Select(Reward)];
        return Kit.Page(
            Kit.Header(
                Kit.Title("董事会会议"),
                OnClickClose,
                Kit.Line(Kit.Image("img_public_1015", 30), Text_num = Kit.Strong()).Gap(4),
                Kit.IconButton(Glyph.HelpCircleOutline, () => Feedback.Click(), Tone.Info).Named("Btn_help")
            ),
            Kit.Content(
                Image_bg1 = Kit.Banner("directorate6", Kit.Image("img_director_2", 200).At(Anchor.BottomLeft, 10, 0))
                    .Height(260),
                Kit.Bubble(Text_talkInfo = Kit.Body().MinHeight(64)),
                Kit.Muted("请选择一项支持").Centered(),
                new Column(RT_objs).Gap(Theme.Gap)
            )
        );
    }

    Widget Reward(int index)
    {
        // Slots count from one, like the keys of the reward dictionary: index 0 becomes slot 1,
        // named Btn_award1.
        uint slot = (uint)index + 1;
        return new Button(
            () => Take(slot),
            Kit.Line(
                    IconList[index] = Kit.Image(84),
                    NameList[index] = Kit.Strong().Grow(),
                    VIPList[index] = Kit.Line(Kit.Icon(Glyph.Crown, 26).Tint(Theme.Reward), Kit.Small("特权月卡"))
                        .Gap(4)
                )
                .Pad(16, 8),
            OkList[index] = Kit.IconTile(Tone.Go, Glyph.CheckBold, 44).At(Anchor.Right, -16, 0).Hidden()
        )
            .Skin(Theme.Card)
            .Height(112)
            .Named($"Btn_award{slot}");
    }
}
