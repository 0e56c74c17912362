/*
 * Plays a two-line speech that is moved on by taps anywhere on the backdrop. _index tells which
 * line is up and _canClose whether the second has been written out; Open resets both, and
 * onClickNext reads them to choose between turning the line and leaving for PageLoanPlayerTip.
 */
namespace Vantor.Client.Challenges;

/// <summary>The assistant announces the new limited-time challenges, in two lines.</summary>
[Layout(PageConfig.PageLoanPlayerTalk)]
public sealed class PageLoanPlayerTalk : PageBase<NoArgs>
{
    const float LeavingSeconds = 0.5f;

    static readonly string[] Lines =
    [
        "干得不错，球队的声望稳步上升，联赛之余如果能抽出精力完成各项挑战，获得更多的资源来建设球队，那就再好不过了！",
        "新的挑战已经开启，快去迎接挑战吧！",
    ];

    readonly TouchlineTalk Rect_chairmanTalk = Layouts.Create(new TouchlineTalk(Layouts.Create<Hinter>(), "助理"));
    int _index;
    bool _canClose;

    public override bool IsNotAni => true;

    protected override void Open(NoArgs args)
    {
        (_index, _canClose) = (0, false);
        StopRoutines();
        Rect_chairmanTalk.Hide();
        Run(Rect_chairmanTalk.Say(LanguageManager.GetLanguageString(Lines[0]), "idle", invitesTap: true));
    }

    protected override void OnClose()
    {
        StopRoutines();
        Rect_chairmanTalk.Hide();
    }

    /// <summary>A tap turns to the second line at once; once that is written, the next tap leads on.</summary>
    public void onClickNext()
    {
        if (_index == 0)
        {
            _index = 1;
            // Ends the routine still writing the first line, which would otherwise run on beside
            // the second in the same talk box.
            StopRoutines();
            Run(Line2());
            return;
        }
        if (!_canClose)
            return;
        Rect_chairmanTalk.Leave();
        // Waits half a second after Leave before the next page is shown and this one closes.
        After(
            LeavingSeconds,
            () =>
            {
                PageManager.Instance.Show<PageLoanPlayerTip>();
                Close();
            }
        );
    }

    IEnumerator<Wait> Line2()
    {
        var typing = Rect_chairmanTalk.Say(LanguageManager.GetLanguageString(Lines[1]), "idle", invitesTap: true);
        // Steps through the typing by hand, so that _canClose is set only once the last step is
        // done; taps before that do nothing.
        while (typing.MoveNext())
            yield return typing.Current;
        _canClose = true;
    }

    protected override Node Build()
    {
        var backdrop = new Widget(Rect_chairmanTalk).Fill();
        backdrop.Clicked += onClickNext;
        return backdrop;
    }
}
