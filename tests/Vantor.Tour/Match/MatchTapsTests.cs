using SummaryType = Proto.Battle.Types.Summary.Types.Type;

namespace Vantor.Tour;

/// <summary>Taps that come the moment a screen has changed, as a quick player's do.</summary>
public class MatchTapsTests
{
    static MatchController Match => MatchController.Instance;

    [Fact]
    public void TheFirstTapAfterAPageClosesOrUnderTheSetPieceCoverIsTaken()
    {
        using var j = new Journey("match-quick-taps").EnterClub();
        j.EnterMatch(Proto.MatchType.WarmUp, wanted: report => report.Has(SummaryType.Goal));
        j.Await<BeforeStep1>();
        j.Tap("obj_jump");
        j.WaitUntil(() => Match.IsInPlay, atMost: 6);

        foreach (
            var (opener, closer, next) in ((string, string, string)[])
                [("button_tactics", "back", "button_formation"), ("button_reward", "close", "btn_minMap")]
        )
        {
            j.Tap(opener, settle: 1);
            if (opener == "button_tactics")
                j.TapAt(default); // a challenge's coach says that it takes no orders
            j.Tap(closer, settle: 0);
            bool mapShown = MapShown();
            j.TapAt(Centre(j, next), settle: 0.5f);
            Assert.True(
                next == "button_formation" ? Autopilot.All<PageMatchFormation>().Any() : MapShown() != mapShown,
                $"a tap on {next} at once after {opener}"
            );
            PageManager.Instance.CloseAllPage_match();
            j.Wait(1);
        }

        // Skip under the cover of a set piece ends the match there: nothing that waited behind the cover plays on.
        j.WaitUntil(() => Autopilot.Locate("btn_jump") is not null, atMost: 30);
        j.WaitUntil(() => Cover is { Active: true }, atMost: 120);
        j.WaitUntil(() => Cover is { Active: true }, atMost: 120);
        j.Wait(0.5f);
        Assert.False(Match.IsOver);
        j.TapTwice("btn_jump");
        Assert.True(Match.IsOver);
        var page = j.Await<PageMatchOver_result>(atMost: 10);

        // The score stands on the card as soon as it opens.
        var score = page.Node.Subtree().OfType<Label>().Single(label => label.Text.Contains(':'));
        Assert.Equal(1, score.ParentWidget!.LocalScale.X);
    }

    static Canvas_mask? Cover =>
        Autopilot.All<Canvas_mask>().FirstOrDefault(mask => mask.Widget.Path.Contains(nameof(MatchUIController)));

    static Vector2 Centre(Journey j, string name) => ((Widget)j.Find(name)).CanvasRect.Center;

    static bool MapShown() => Autopilot.All<MinMap>().Any(map => map.Active);
}
