/*
 * Plays a line of speech by one of two characters, of which Open shows one and hides the other.
 * The talk panel slides in, the sentence types itself out, and then the prompt to continue
 * appears. Each step starts when the one before completes, and a tap closes the page only after
 * the last.
 */
namespace Vantor.Client.Ui;

/// <summary>A sentence from the coach or the assistant. Opens with the sentence and whether it is the coach's.</summary>
[Layout(PageConfig.PageNormalTalk)]
public sealed class PageNormalTalk : PageBase
{
    readonly Hinter assistant = Layouts.Create<Hinter>();
    readonly NPCZJ coach = Layouts.Create<NPCZJ>();
    Widget player3D_xiaomei = null!;
    Widget player3D_jiaolian = null!;
    Widget panel_talk = null!;
    Widget obj_text_goon = null!;
    Label text_talk = null!;

    public override bool IsPopup => false;

    public override bool IsNeedBG => true;

    public override void Open(params object?[] args)
    {
        base.Open(args);
        // Borrows the closing reset: it stops earlier tweens, empties the text and puts the panel
        // one screen width to the side, so that the slide to 0 has a way to go.
        OnClose();
        // Only a second argument that is the boolean true picks the coach; anything else, or none,
        // picks the assistant.
        bool coachSpeaks = args is [_, true, ..];
        (player3D_jiaolian.Active, player3D_xiaomei.Active) = (coachSpeaks, !coachSpeaks);
        coach.showAnim("talk1");
        assistant.PlayIdleAni();
        panel_talk
            .SlideXTo(0, 0.5f)
            .OnComplete(() => text_talk.TypeOut(args.TextAt(0) ?? "", 1).OnComplete(() => obj_text_goon.Active = true));
    }

    protected override void OnClose()
    {
        // Tweens stop before the values are reset, since a running one would go on to overwrite
        // them.
        panel_talk.StopTweens();
        text_talk.StopPaintTweens();
        (panel_talk.Offset, text_talk.Text, obj_text_goon.Active) = (new(Screen.Size.X, 0), "", false);
    }

    protected override Node Build() =>
        new Widget(
            panel_talk = new Column(
                player3D_xiaomei = new WorldView(assistant).Sized(320, 400).AlignSelf(Align.Start),
                player3D_jiaolian = new WorldView(coach).Sized(320, 400).AlignSelf(Align.Start),
                Kit.Card(
                        text_talk = Kit.Body().MinHeight(96),
                        new Widget(obj_text_goon = Kit.Caption("点击屏幕继续").RightAligned()).Height(24)
                    )
                    .Pad(Theme.Margin)
            )
                .Gap(-110)
                .Pad(Theme.Margin, 120)
                .Dock(Anchor.Bottom)
        )
            .Fill()
            .OnClick(OnClickPanel);

    void OnClickPanel()
    {
        // The prompt doubles as the sign that the sentence is complete, so earlier taps do
        // nothing.
        if (obj_text_goon.Active)
            Close();
    }
}
