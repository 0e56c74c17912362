/*
 * Shows the picture, title and text of one fame event, and starts the matching guide once the
 * player closes the page. Open looks the event up by the id in its first argument and keeps it in
 * fameEvent, because OnClickClose needs its type later. GuideFor turns that type into a guide
 * stage, or into null where no guide follows.
 */
namespace Vantor.Client.Challenges;

/// <summary>Explains what a fame event means for the club; some events have a guide that follows.</summary>
[Layout(PageConfig.PageFameInfoDes)]
public sealed class PageFameInfoDes : PageBase
{
    Conf.FameEventDefine? fameEvent;
    Picture Image_icon = null!;
    Label Text_title2 = null!;
    Label Text_notice = null!;

    public override bool TapOutsideCloses => true;

    public override void Open(params object?[] args)
    {
        base.Open(args);
        // The cast unboxes, so the caller has to pass a uint; a boxed int would throw.
        fameEvent = FameTable.Instance.GetFameEventById((uint)args[0]!);
        // With no event found, fameEvent is null, and closing the page then begins no guide.
        if (fameEvent is null)
            return;
        Image_icon.SetSprite(fameEvent.Icon);
        Text_title2.Text = LanguageManager.GetLanguageString(fameEvent.TitleId);
        Text_notice.Text = LanguageManager.GetLanguageString(fameEvent.DesId);
    }

    /// <summary>The player's close; the event's guide, if it has one, follows.</summary>
    public override void OnClickClose()
    {
        // Read before the base call, since closing can change it. A press that arrives while the
        // page can't close therefore starts no guide.
        bool wasOpen = CanClose;
        base.OnClickClose();
        if (wasOpen && GuideFor(fameEvent?.FameType) is { } guide)
            GuideTriggerStage.Begin(guide);
    }

    protected override Node Build() =>
        Kit.Popup(
            "最新消息",
            OnClickClose,
            Image_icon = Kit.Image(140).AlignSelf(Align.Center),
            Text_title2 = Kit.Title().Toned(Tone.Reward).Centered(),
            Kit.Well(Text_notice = Kit.Body().Centered()),
            Kit.Primary("确定", OnClickClose).Named("Btn_close")
        );

    /// <summary>
    /// A null type, as from a missing event, falls to the last case like a type without a guide,
    /// and the caller needs just one null test.
    /// </summary>
    public static EnGuideStage? GuideFor(Conf.FameEventType? type) =>
        type switch
        {
            Conf.FameEventType.ForFight => EnGuideStage.guide_trigger_challenge,
            Conf.FameEventType.GetFans => EnGuideStage.guide_trigger_BusinessActivity,
            Conf.FameEventType.GetSponsor => EnGuideStage.guide_trigger_ZMDGiftBox,
            Conf.FameEventType.DiffenceOfFight => EnGuideStage.guide_trigger_warmUp,
            Conf.FameEventType.PlayerStar => EnGuideStage.guide_trigger_smallGame,
            Conf.FameEventType.GoToTeam => EnGuideStage.guide_trigger_jingbiao,
            Conf.FameEventType.JudgesaWeather => EnGuideStage.guide_trigger_homeSetup,
            Conf.FameEventType.FormationPosition => EnGuideStage.guide_trigger_formation,
            _ => null,
        };
}
