/*
 * Shows the squad's state before a match and offers the coach bonus for watching an advert. The
 * state panel is also handed to the info panel, which works with it. The advert button's
 * visibility drives both the check mark and the info panel, so Open settles the button first.
 */
namespace Vantor.Client.Competitions;

/// <summary>The check before a match: how ready the squad is, and what is left to mend.</summary>
[Layout(PageConfig.PageMatchPrepare)]
public sealed class PageMatchPrepare : PageBase
{
    const uint CoachBonusAd = 6;

    MyTeamStatePanel myTeamStatePanel = null!;
    MyTeamStateInfoPanel myTeamStateInfoPanel = null!;
    ButtonAdVideo btn_adVideo = null!;
    Picture img_ok_ad = null!;

    public override void Open(params object?[] args)
    {
        base.Open(args);
        RefreshAdvert();
        myTeamStatePanel.SetData();
        // Reads the button's state, so RefreshAdvert has to run earlier in Open.
        myTeamStateInfoPanel.SetData(btn_adVideo.Active);
        TaskManager.Instance.UpdateProgressRequest(Conf.TaskType.CheckTeamStatus);
    }

    /// <summary>
    /// The state panel must stay ahead of the info panel: arguments are evaluated in order, and the
    /// second constructor takes the field that the first one assigns.
    /// </summary>
    protected override Node Build() =>
        Kit.Popup(
            "赛前准备",
            OnClickClose,
            myTeamStatePanel = Layouts.Create(new MyTeamStatePanel(offersFixes: false)),
            new Column(
                myTeamStateInfoPanel = Layouts.Create(new MyTeamStateInfoPanel(myTeamStatePanel)),
                Kit.ListRow(
                    Kit.IconTile(Tone.Go, Glyph.ClipboardText, 48),
                    Kit.Body("教练加成").Grow(),
                    btn_adVideo = Layouts.Create(new ButtonAdVideo(CoachBonusAd, "观看", OnClick_adVideo)),
                    img_ok_ad = Kit.Icon(Glyph.CheckCircle, 36).Toned(Tone.Go)
                )
            ).Gap(Theme.Tight)
        );

    void RefreshAdvert()
    {
        btn_adVideo.HandleAdVideoButton();
        img_ok_ad.Active = !btn_adVideo.Active;
    }

    void OnClick_adVideo() =>
        PlatformAdVideoManager.Instance.ViewVideo(
            CoachBonusAd,
            () =>
            {
                // Counted before the refresh and before the server answers, so the button is
                // handled with the new count. If GetAd finds nothing, no count changes.
                PlatformAdVideoManager.Instance.GetAd(CoachBonusAd)?.Count += 1;
                RefreshAdvert();
                PlatformAdVideoManager.Instance.RequestAdReward(
                    CoachBonusAd,
                    _ => Feedback.Toast("你已成功获得教练加成！")
                );
            }
        );
}
