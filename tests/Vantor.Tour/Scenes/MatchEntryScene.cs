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
        // The swelling copy stays on the dial, cut off at its rim and under the figure: nothing of it shows beside the
        // dial as a second number.
        Assert.Same(echo.Parent, figure.Parent);
        Assert.True(((Widget)echo.Parent!).Clips);
        Assert.True(echo.SiblingIndex < figure.SiblingIndex);
        Assert.Equal(default, echo.Style.Outline);
    }
}
