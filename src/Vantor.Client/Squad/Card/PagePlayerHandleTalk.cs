/*
 * Presents a footballer in 3D with a typed-out line of speech after his contract has changed. Show
 * packs the outcome, the footballer and a mood number into a loose argument list, and Open reads
 * them back by position, so both must agree on order and types. ShowOutcome then sets stamps,
 * light and toast, while Open itself starts the speech, the figure and the effect. The whole page
 * is one button that closes it.
 */
namespace Vantor.Client.Squad;

/// <summary>What has just become of a footballer's contract.</summary>
public enum ContractOutcome
{
    /// <summary>
    /// The values must stay an unbroken run from Renewed to Ended, because ShowOutcome checks only
    /// those two ends. A member added after Ended would be turned away there until the check is
    /// widened.
    /// </summary>
    Renewed = 1,
    Listed,
    Sold,
    Ended,
}

/// <summary>A footballer's word on his contract. Opens with the outcome's number, the footballer and his mood.</summary>
[Layout(PageConfig.PagePlayerHandleTalk)]
public sealed class PagePlayerHandleTalk : PageBase
{
    const int PartingMood = 3;
    const int GladMood = 4;

    readonly FootballPlayer_UI player = Layouts.Create<FootballPlayer_UI>();
    Label text_player_name = null!;
    Label text_talk = null!;

    // The two stamps over his name: a renewed contract, or his parting (listed, sold or released).
    Widget img_text_sold = null!;
    Widget img_text_xuyue = null!;
    Label text_sold = null!;
    Widget Obj_light = null!;
    FlyEffectEx caidaiEffect = null!;

    public override bool IsPopup => false;

    public static void Show(ContractOutcome outcome, PlayerData footballer) =>
        PageManager.Instance.ShowPage(
            PageConfig.PagePlayerHandleTalk,
            (int)outcome,
            footballer,
            outcome is ContractOutcome.Listed or ContractOutcome.Sold ? PartingMood : GladMood
        );

    public override void Open(params object?[] args)
    {
        base.Open(args);
        // The second argument has to be a PlayerData: another type fails at this cast, while null
        // passes it and fails later at nickName.
        var (outcome, curPlayer) = ((ContractOutcome)args.NumberAt(0), (PlayerData)args[1]!);
        ShowOutcome(outcome);
        // Typing left over from an earlier opening is stopped before the label is cleared, or it
        // could go on writing into the new speech.
        text_talk.StopPaintTweens();
        (text_player_name.Text, text_talk.Text) = (curPlayer.nickName, "");
        text_talk.TypeOut(BusinessTalksTable.Instance.GetFootballPlayerTalk((uint)args.NumberAt(2)), 1);
        player.SetData(curPlayer);
        player.PlayIdleArt();
        // A listing gets no effect, and this also switches off one still active from an earlier
        // opening. For the other outcomes it is made active before Play, and the callback turns it
        // off again.
        caidaiEffect.Active = outcome != ContractOutcome.Listed;
        if (caidaiEffect.Active)
            caidaiEffect.Play(null, () => caidaiEffect.Active = false);
    }

    void ShowOutcome(ContractOutcome outcome)
    {
        // A number outside 1 to 4 leaves stamps, light and word as they were and raises no toast.
        if (outcome is < ContractOutcome.Renewed or > ContractOutcome.Ended)
            return;
        bool renewed = outcome == ContractOutcome.Renewed;
        (img_text_xuyue.Active, img_text_sold.Active, Obj_light.Active) = (renewed, !renewed, renewed);
        // The word is set for a renewal too, but its stamp is hidden then, so the default arm is
        // seen only for Ended.
        text_sold.Key = outcome switch
        {
            ContractOutcome.Listed => "已挂牌",
            ContractOutcome.Sold => "已售出",
            _ => "已解约",
        };
        if (outcome == ContractOutcome.Listed)
            Feedback.Toast("挂牌成功");
        else if (outcome == ContractOutcome.Ended)
            Feedback.Toast("解约成功");
    }

    static Widget Stamp(Label word, Tone tone) =>
        new Widget(word.Toned(tone).Centered().OneLine())
            .Skin(
                new(Theme.Bar.WithAlpha(0.55f))
                {
                    Radius = 10,
                    Rim = Theme.Of(tone),
                    RimWidth = 3,
                }
            )
            .Pad(18, 2)
            .Turned(-4);

    protected override Node Build() =>
        new Button(
            OnClickClose,
            Obj_light = Kit.Radiance(Tone.Reward).Named("Obj_light"),
            new WorldView(player) { ModelAngles = new(0, 165, 0) }
                .Sized(560, 640)
                .At(0, 20),
            Kit.Bubble(text_talk = Kit.Body().Centered().MinHeight(64)).Width(520).At(0, 410),
            Kit.Band(
                    Tone.Reward,
                    new Column(
                        Kit.Line(
                                img_text_xuyue = Stamp(Kit.Title("续约成功"), Tone.Go),
                                img_text_sold = Stamp(text_sold = Kit.Title(), Tone.Reward)
                            )
                            .Justify(Justify.Center),
                        text_player_name = Kit.Heading().Centered().OneLine().Plain().Elided()
                    )
                        // The turned stamp's corners reach below its box.
                        .Gap(Theme.Tight)
                        .Justify(Justify.Center)
                )
                .Height(128)
                .Across(-370),
            Kit.Muted("点击屏幕继续").Centered().Dock(Anchor.Bottom).Nudged(0, 70),
            caidaiEffect = Layouts.Create<FlyEffectEx>()
        )
        {
            // The button covers the page, so press feedback would play on the whole screen at the
            // tap that closes it.
            ShowsFeedback = false,
        }
            .Skin(Theme.Page)
            .Fill();
}
