/*
 * Shows how far the player's recharge has come this season, with a bar towards the next tier and a
 * list of the tiers. Open reads the tier, the progress and the list once from ActivityManager and
 * binds the rows. After that OnStep only animates the tiles and rewrites the remaining time. Other
 * code can show a reward's text beside a tile through ShowTip, and each opening hides that tip
 * again.
 */
namespace Vantor.Client.LiveOps;

/// <summary>The season's recharge ladder: tiers of coins bought, each with rewards claimed one by one.</summary>
[Layout(PageConfig.PageSeasonPay)]
public sealed class PageSeasonPay : PageBase<NoArgs>
{
    const float WobbleCycle = 2.1f;

    [Inject]
    ActivityManager activities = null!;

    VirtualList LLV_scrollView = null!;
    Label Text_PayLevel = null!;
    ProgressBar GreenBar_exp = null!;
    Label Text_trainProgress = null!;
    Label Text_SpGiftTime = null!;
    /// <summary>
    /// Added to the tree after the page, as its sibling, so that it is not laid out inside the list
    /// or the header.
    /// </summary>
    readonly Shop.RewardTip Obj_Tip = Layouts.Create<Shop.RewardTip>();
    List<uint> _seasonPayList = [];
    float _curTime;
    float _passTime;

    public override bool IsPopup => false;

    public string ReachedText => Text_PayLevel.Text;

    public string ProgressText => Text_trainProgress.Text;

    protected override void Open(NoArgs args)
    {
        // An id, with 0 for no tier reached. The displayed number counts from the lowest id: with
        // MinId 101 and 103 reached, it is 3. This needs tier ids without gaps.
        uint reached = activities.GetCurSeasonPayLevel();
        Text_PayLevel.Text = reached != 0 ? $"{reached - activities.MinId + 1}" : "0";
        // Looks up the tier after the reached one, or the first if none is reached. No such tier
        // gives 0, which is shown as a full bar with "Max". With 300 recharged and a threshold of
        // 500 the bar stands at 0.6 and the text reads 300/500.
        long threshold = activities.GetNextById(reached != 0 ? reached + 1 : activities.MinId)?.Amount ?? 0;
        if (threshold < 1)
            (GreenBar_exp.Value, Text_trainProgress.Text) = (1, "Max");
        else
            (GreenBar_exp.Value, Text_trainProgress.Text) = (
                Math.Min(1, activities.SeasonRechargeNum / (float)threshold),
                $"{activities.SeasonRechargeNum}/{threshold}"
            );
        _seasonPayList = activities.GetSeasonPayList();
        // The callback reads the field each time a row is filled, while the count is fixed at
        // binding. Replacing the list with a shorter one therefore needs a new Bind.
        LLV_scrollView.Bind<ItemSeasonPay>(_seasonPayList.Count, (row, index) => row.SetData(_seasonPayList[index]));
        LLV_scrollView.ScrollToStart();
        LLV_scrollView.Refresh();
        Obj_Tip.Hide();
        WriteTime();
    }

    public void ShowTip(Rect tile, string text) => Obj_Tip.Show(tile, text);

    public Shop.RewardTip Tip => Obj_Tip;

    protected override void OnStep()
    {
        if (IsClose)
            return;
        // One clock drives the tiles of all rows, so they move in step. It restarts from 0 after
        // 2.1 s.
        _curTime += Clock.Delta;
        if (_curTime >= WobbleCycle)
            _curTime = 0;
        // Goes through the list's current rows only; a row without an ItemSeasonPay contributes no
        // tiles.
        foreach (var (_, row) in LLV_scrollView.Rows)
        foreach (var tile in row.Get<ItemSeasonPay>()?.Tiles ?? [])
            tile.OnItemUpdate(_curTime);
        // Limits the text update to about once a second. The excess is dropped: steps of 0.4 s
        // write at 1.2 s and count from 0 again.
        _passTime += Clock.Delta;
        if (_passTime >= 1)
        {
            _passTime = 0;
            WriteTime();
        }
    }

    protected override Node Build() =>
        new Widget(
            Kit.Page(
                Kit.Header(
                    Kit.Title("赛季累充"),
                    OnClickClose,
                    Kit.IconButton(Glyph.HelpCircleOutline, OnClick_help, Tone.Info).Named("Btn_help")
                ),
                Kit.Content(
                        Kit.Card(
                                Kit.Line(
                                        Kit.Stack(
                                                Kit.Caption("当前档位"),
                                                Text_PayLevel = Kit.Display().Toned(Tone.Reward)
                                            )
                                            .Gap(0)
                                            .Middle(),
                                        Kit.Stack(
                                                Kit.Caption("本赛季已购买金币"),
                                                GreenBar_exp = Kit.Bar(Tone.Reward, Text_trainProgress = Kit.Small()),
                                                Kit.Line(Kit.Icon(Glyph.Clock, 24), Text_SpGiftTime = Kit.Strong())
                                                    .Gap(6)
                                            )
                                            .Gap(6)
                                            .Grow()
                                    )
                                    .Gap(Theme.Gap)
                            )
                            .Pad(Theme.Gap),
                        LLV_scrollView = Kit.List().Gap(Theme.Tight).Grow()
                    )
                    .Gap(Theme.Tight)
            ),
            Obj_Tip.Widget
        ).Fill();

    /// <summary>
    /// Recomputed from the end time and not counted down, so uneven frames cannot make the display
    /// drift.
    /// </summary>
    void WriteTime() =>
        Text_SpGiftTime.Text = TimeUtils.TimeToDHM(PassportManager.Instance.SaveEndTime - GlobalData.RealTime);

    void OnClick_help()
    {
        Feedback.Click();
        PageManager.Instance.ShowPage(
            PageConfig.PageGeneralHelp,
            LanguageManager.GetLanguageString("赛季累充说明"),
            GameText.GetSeasonPay()
        );
    }
}
