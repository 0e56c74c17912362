/*
 * Announces a fame event by sound and picture, keeps the event's id from Open, and hands it to
 * PageFameInfoDes when the player goes to see it.
 */
namespace Vantor.Client.Challenges;

/// <summary>The news flash that leads to a fame event.</summary>
[Layout(PageConfig.PageNewFameInfo)]
public sealed class PageNewFameInfo : PageBase
{
    uint _fameEventId;

    public override void Open(params object?[] args)
    {
        base.Open(args);
        _fameEventId = (uint)args[0]!;
        SoundController.Instance.PlaySound(EnSound.news);
    }

    protected override Node Build() =>
        Kit.Popup(
            "最新消息",
            onClose: null,
            Kit.Banner("img_stadiumWin_2", Kit.Image("img_talker_reporter", 240).At(Anchor.BottomRight)).Height(260),
            Kit.Body("你的球队上新闻了！名气带来了新的机会。").Centered(),
            Kit.Primary("去看看", OnClickGoTo).Named("Btn_goTo")
        );

    void OnClickGoTo()
    {
        // The id is passed on as a uint, the type PageFameInfoDes unboxes from its first argument.
        PageManager.Instance.ShowPage(PageConfig.PageFameInfoDes, _fameEventId);
        OnClickClose();
    }
}
