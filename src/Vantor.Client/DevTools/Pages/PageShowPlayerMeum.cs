namespace Vantor.Client.DevTools;

/// <summary>The way into the two showcases of the game's figures; the console alone opens it.</summary>
[Layout(PageConfig.PageShowPlayerMeum)]
public sealed partial class PageShowPlayerMeum : PageBase<NoArgs>
{
    float _curTime;

    // The count is the page's own: it starts when the page is made and goes on below zero.
    int _curNum = 20;

    protected override void Open(NoArgs args) => _curTime = 0;

    void onClickPlayer() => PageManager.Instance.ShowPage(PageConfig.PageShowPlayer);

    void onClickOther() => PageManager.Instance.ShowPage(PageConfig.PageShowOther);

    protected override void OnStep()
    {
        if ((_curTime += Clock.Delta) < 1)
            return;
        _curTime = 0;
        _curNum--;
        var span = TimeSpan.FromSeconds(Math.Abs(_curNum));
        Text_time.Text = $"{(_curNum < 0 ? "-" : "")}{(int)span.TotalMinutes:00}:{span.Seconds:00}";
    }
}
