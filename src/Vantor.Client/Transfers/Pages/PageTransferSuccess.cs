/*
 * Congratulates on one name at a time and turns to the next on each OK. Open shows the first name,
 * AddName queues later ones, and onClickOk takes from the queue until it is empty, then closes.
 */
using System.Numerics;

namespace Vantor.Client.Transfers;

/// <summary>Names the footballers won at auction, one after another.</summary>
[Layout(PageConfig.PageTransferSuccess)]
public sealed partial class PageTransferSuccess : PageBase<PageTransferSuccess.Args>
{
    const float TurnSeconds = 0.3f;

    readonly Queue<string> nameQueue = [];

    /// <param name="Name">the footballer won</param>
    public sealed record Args(string Name = "") : PageArgs<PageTransferSuccess>;

    protected override void Open(Args args)
    {
        // Drops names left from an earlier showing, so AddName has to be called after Open.
        nameQueue.Clear();
        Text_name.Text = args.Name;
        SoundController.Instance.PlaySound(EnSound.bidding);
    }

    public void AddName(string name) => nameQueue.Enqueue(name);

    /// <summary>
    /// With one name shown and two queued, the first two presses turn to the queued names and the
    /// third closes. The header's close button runs the same path.
    /// </summary>
    public void onClickOk()
    {
        if (!nameQueue.TryDequeue(out var next))
        {
            Feedback.Click();
            OnClickClose();
            return;
        }
        Node.StopTweens();
        // Shrinks X and Y to 0 but keeps Z at 1. The name changes at that point, while nothing can
        // be seen, and the popup then grows back: 0.6 s in all.
        Node.ScaleTo(Vector3.UnitZ, TurnSeconds)
            .Eased(Ease.InBack)
            .InRealTime()
            .OnComplete(() =>
            {
                Text_name.Text = next;
                Node.LocalScale = Vector3.UnitZ;
                Node.ScaleTo(Vector3.One, TurnSeconds).Eased(Ease.OutBack).InRealTime();
            });
    }

    protected override Node Build() =>
        Kit.Popup(
            "竞标成功",
            onClickOk,
            new Widget(Kit.Radiance(Tone.Reward, 420), Kit.Image("img_chest_open", 150)).Height(190),
            Kit.Muted("恭喜你，成功签下了").Centered(),
            Text_name = Kit.Title().Toned(Tone.Reward).Centered().OneLine().Plain().Elided(),
            Kit.Primary("确定", onClickOk).Named("Btn_ok")
        );

    Label Text_name = null!;
}
