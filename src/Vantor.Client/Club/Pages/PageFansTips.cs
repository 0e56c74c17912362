/*
 * Types out a message when the fan count has reached a band not yet announced, then pops in the
 * button. Open compares the band's Id with GlobalData.FansTipedId and closes at once if there is
 * nothing new.
 */
namespace Vantor.Client.Club;

/// <summary>The club's fans have passed a new band: its message is typed out once, and remembered.</summary>
[Layout(PageConfig.PageFansTips)]
public sealed class PageFansTips : PageBase<NoArgs>
{
    Label text_msg_title = null!;
    Label text_msg = null!;
    Widget btn_ok = null!;

    /// <summary>A popup is waiting to open, so no second one is queued.</summary>
    public static bool IsQueued { get; set; }

    protected override void Open(NoArgs args)
    {
        // Cleared before the early return, so that an opening with nothing to tell doesn't hold
        // back later ones.
        IsQueued = false;
        var band = FansTipTable.Instance.GetFansTiDefine(GameItemManager.Instance.GetFans());
        // With 3 remembered, band 3 closes and band 4 is shown, so ids must rise with the fan
        // count.
        if (band is null || band.Id <= GlobalData.FansTipedId)
        {
            CloseNow();
            return;
        }
        btn_ok.StopTweens();
        btn_ok.LocalScale = new(0, 0, 1);
        text_msg_title.Text = LanguageManager.Format("粉丝数突破{0}！", band.FansNumber);
        text_msg.StopPaintTweens();
        text_msg.Text = "";
        text_msg.TypeOut(LanguageManager.GetLanguageString(band.TextID), 3).OnComplete(() => btn_ok.PopIn(0.5f));
        GlobalData.FansTipedId = band.Id;
    }

    protected override Node Build() =>
        Kit.Popup(
            "粉丝里程碑",
            OnClickClose,
            new Widget(Kit.Radiance(Tone.Reward, 360), Kit.Image("build_pup_fans_icon", 150)).Height(180),
            text_msg_title = Kit.Title().Toned(Tone.Reward).Centered(),
            text_msg = Kit.Body().Centered().MinHeight(96),
            btn_ok = Kit.Primary("确定", OnClickClose).Named("btn_ok")
        );
}
