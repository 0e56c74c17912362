/*
 * Shows one page of the manual at a time and moves between neighbours. Open puts every page back
 * in place with the first one active; the arrows check the bounds and call Slide, which moves two
 * pages at once. When the slide ends, the advice is typed and the arrows are set for the new
 * index.
 */
namespace Vantor.Client.Social;

/// <summary>A short illustrated manual: pages that slide left and right, each with a line of advice typed under it.</summary>
[Layout(PageConfig.PageManual)]
public sealed partial class PageManual : PageBase<NoArgs>
{
    const float SlideSeconds = 0.3f;
    const float TypeSeconds = 1;

    static readonly string[] _talkInfoIndex =
    [
        "训练会消耗体力，增加训练度，当训练度满时，随机获得属性。",
        "每月有<color=#ff5500>2</color>个联赛周期，<color=#ff5500>14</color>支球队进行比赛，前<color=#ff5500>8</color>名晋级，冠军将赢得<color=#ff5500>联赛奖杯</color>。",
        "球员在当前联赛是否厉害，主要对比星级和评分。",
        "球员在成长的过程中会随机获得个性和技能，从而变成超级球星。",
    ];

    readonly Vector2 _v2Left = new(-700, 0);
    readonly Vector2 _v2Right = new(700, 0);
    int _curIndex;
    int _maxPage;
    /// <summary>
    /// True from the start of a slide to its end; both arrow handlers return while it is set, so
    /// two slides cannot overlap.
    /// </summary>
    bool sliding;

    public int CurrentPage => _curIndex;

    protected override void Open(NoArgs args)
    {
        // The last index, not the count: four pages give 3.
        _maxPage = _pageList.Count - 1;
        _curIndex = 0;
        sliding = false;
        foreach (var (page, i) in _pageList.Select((page, i) => (page, i)))
        {
            // A slide cut short by closing must stop before the offset is reset, or it would move
            // the page away again.
            page.StopTweens();
            page.Offset = Vector2.Zero;
            page.Active = i == 0;
        }
        TypeTalk();
        SetButtons();
    }

    void TypeTalk()
    {
        Text_talk.StopPaintTweens();
        Text_talk.Text = "";
        // A manual with more pages than advice lines shows an empty line on the others.
        string line = _curIndex < _talkInfoIndex.Length ? _talkInfoIndex[_curIndex] : "";
        Text_talk.TypeOut(LanguageManager.GetLanguageString(line), TypeSeconds);
    }

    void SetButtons()
    {
        Btn_left.Active = _curIndex > 0;
        // The first page keeps its right arrow even if it is the only one; OnClick_right then
        // returns without sliding.
        Btn_Right.Active = _curIndex == 0 || _curIndex < _maxPage;
    }

    void OnClick_right()
    {
        if (sliding || _curIndex >= _maxPage)
            return;
        // Going right, the current page leaves to x = -700 while the next one enters from x = 700;
        // going left swaps the two.
        Slide(_curIndex + 1, _v2Left, _v2Right);
    }

    void OnClick_left()
    {
        if (sliding || _curIndex <= 0)
            return;
        Slide(_curIndex - 1, _v2Right, _v2Left);
    }

    void Slide(int next, Vector2 outTo, Vector2 inFrom)
    {
        Feedback.Click();
        sliding = true;
        ClosingShield.Hide(Btn_left);
        ClosingShield.Hide(Btn_Right);
        var (leaving, coming) = (_pageList[_curIndex], _pageList[next]);
        // The index changes as the slide starts, so the completion below uses the captured leaving
        // page, while TypeTalk and SetButtons read the new index.
        _curIndex = next;
        coming.Active = true;
        coming.Offset = inFrom;
        coming.SlideTo(Vector2.Zero, SlideSeconds);
        leaving
            .SlideTo(outTo, SlideSeconds)
            .OnComplete(() =>
            {
                leaving.Active = false;
                sliding = false;
                TypeTalk();
                SetButtons();
            });
    }
}
