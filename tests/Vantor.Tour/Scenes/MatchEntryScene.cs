using Vantor.Client.Competitions;

namespace Vantor.Tour;

/// <summary>The coach's call and the countdown before a match, alone and with no server.</summary>
public class MatchEntryScene
{
    [Fact]
    public void TheCountdownShowsOneFigureAtATime()
    {
        using var j = new Journey("match-entry-scene").Offline();
        j.Step("seed a manager", () => j.SeedManager());
        j.Step("call the team", () => PageManager.Instance.ShowPage(PageConfig.PageEnterBattle, "Go!"));
        var (figure, echo) = j.Await<PageEnterBattle>().Figures;
        j.Wait(2.2f);
        j.Shoot("counting");
        Assert.Equal(figure.Text, echo.Text);
        // The swelling copy stays behind the dial and unoutlined, an echo rather than a second number.
        Assert.Same(echo.Parent, figure.Parent!.Parent);
        Assert.True(echo.SiblingIndex < figure.Parent.SiblingIndex);
        Assert.Equal(default, echo.Style.Outline);
    }
}
