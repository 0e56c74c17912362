/*
 * Checks how event overlays queue, replace one another and hold play, and how a skipped intro
 * starts a match. Held brings a match into play and switches its controller off, so that the tests
 * can raise events themselves through Canvas_event. Callbacks write to a list as overlays finish,
 * and its order shows what ran and what was dropped. The intro test joins its own match, as it
 * needs the controller running.
 */
using Battle = Proto.Battle.Types;

namespace Vantor.Tour;

/// <summary>The overlays that hold or release play.</summary>
public class MatchOverlayTests
{
    static MatchController Match => MatchController.Instance;

    static MatchUIController Ui => MatchUIController.Instance;

    static Canvas_event Events => Ui.canvas_event;

    static PlayerPVPBase Somebody => Match.team_red.players[3];

    [Fact]
    public void BlockingPanelsTakeTurnsAndHoldTheClockWithoutAGap()
    {
        using var match = Held();
        List<string> order = [];
        Events.ShowEventForSwitch_pvp(
            Board(Match.team_red),
            () =>
            {
                order.Add("red");
                // Asked for inside the red board's callback, when the card and the injury are
                // already queued, yet it is expected before both.
                Events.ShowEventForSwitch_pvp(Board(Match.team_blue), () => order.Add("blue"));
            }
        );
        // An empty board has nobody to show, and its callback is expected not to run, so "nobody"
        // is missing from the order below.
        Events.ShowEventForSwitch_pvp([], () => order.Add("nobody"));
        Events.ShowEvent(enMatchEvent.referee_yellowCard, () => order.Add("card"), Somebody);
        Events.ShowEventForWound_pvp(Somebody.player!, null, () => order.Add("injury"), isWait: true);

        // Ends at the first moment without a popup. A gap between two panels would end it early
        // and leave the list short.
        match.WaitUntil(() => !Ui.isPopup_event, atMost: 12.5f);
        Assert.Equal(["red", "blue", "card", "injury"], order);
    }

    [Fact]
    public void TheFinalWhistleDropsWhatIsQueuedAndCannotBeReplaced()
    {
        using var match = Held();
        List<string> order = [];
        Events.ShowEvent(enMatchEvent.referee_foul, () => order.Add("foul"), Somebody);
        Events.ShowEvent(enMatchEvent.referee_redCard, () => order.Add("card"), Somebody);
        // The stage is set to its end before the whistle is shown. The foul and the card asked for
        // earlier must then never call back, nor the goal asked for afterwards.
        Match.curMatchStage = enMatchStage.结束;
        Events.ShowEvent(enMatchEvent.match_end, () => order.Add("end"));
        Events.ShowEvent(enMatchEvent.referee_goal, () => order.Add("goal"), Somebody);

        match.Wait(8);
        Assert.Equal(["end"], order);
        Assert.False(Ui.isPopup_event);
    }

    [Fact]
    public void ANewOneLineBannerGetsItsWholeTime()
    {
        using var match = Held();
        Events.ShowEvent(enMatchEvent.match_corner, null);
        match.Wait(1.65f);
        Events.ShowEvent(enMatchEvent.match_sideline, null);
        // The second banner must still show 1.5 seconds after it appears and be gone after 2.1.
        // Had it kept the first one's timer, already 1.65 seconds old, it would vanish too soon.
        match.Wait(1.5f);
        Assert.True(match.Shows("界外球"));
        match.Wait(0.6f);
        Assert.False(match.Shows("界外球"));
    }

    [Fact]
    public void TheCardComesBackWhenTheSameFootballerRegainsTheBall()
    {
        using var match = Held();
        var card = Events.e_dribble;
        card.ShowPlayerItem(Somebody);
        // No step runs between closing and showing again, so the card must be fully opaque at once
        // and not left in a fade.
        card.ClosePlayerItem();
        card.ShowPlayerItem(Somebody);
        Assert.Equal(1, ((Widget)card.Node.Children[0]).Alpha);
    }

    [Fact]
    public void AMatchsFirstCallRestartAndTouchesShowOnlyPicturesPaintedAsTheSidesCameIn()
    {
        Gpu.OpenOffscreen();
        // Declared before the match, so it is disposed after it, and the GPU outlives what the
        // match drew.
        using var released = new Released();
        using var match = Held();
        match.Step(Frame.Draw);
        // Counted after one drawn frame, so the pictures made up to then are allowed and a later
        // one fails the test.
        int made = ImageCache.Made;

        Events.ShowEvent(enMatchEvent.referee_yellowCard_freekick, null, Somebody);
        Draw(match, frames: 40);
        Events.e_dribble.ShowPlayerItem(Somebody);
        Draw(match, frames: 2);
        Events.e_dribble.ShowPlayerItem(Match.team_blue.players[3]);
        Draw(match, frames: 2);

        Assert.Equal(made, ImageCache.Made);
    }

    // In the opening pause, in a step, under the mask to the stands, and under the last mask.
    [Theory]
    [InlineData(0.5f)]
    [InlineData(8)]
    [InlineData(11.7f)]
    [InlineData(18.6f)]
    public void ASkippedIntroStartsAChallengeOnceBeforeACrowd(float seconds)
    {
        using var match = new ScriptedMatch(1).Join(type: Proto.MatchType.WarmUp);
        var skip = match.Find("obj_jump");
        match.Wait(seconds);
        // Repeated taps must not start the match again, which is why play is then watched for ten
        // seconds without a stop.
        for (int tap = 0; tap < 3; tap++)
        {
            skip.Click();
            match.Wait(0.1f);
        }

        match.WaitUntil(() => Match.IsInPlay, atMost: 5);
        Assert.NotEmpty(MatchManager.Instance.Crowd.spectatorList);
        Assert.False(match.TryWaitUntil(() => !Match.IsInPlay, atMost: 10));
    }

    sealed class Released : IDisposable
    {
        public void Dispose() => Gpu.Release();
    }

    static void Draw(ScriptedMatch match, int frames)
    {
        for (int frame = 0; frame < frames; frame++)
            match.Step(Frame.Draw);
    }

    /// <summary>
    /// The wait after switching the controller off gives overlays from the kick-off time to clear
    /// before a test adds its own.
    /// </summary>
    static ScriptedMatch Held()
    {
        var match = new ScriptedMatch(1).Join(seconds: 1);
        match.WaitUntil(() => Match.IsInPlay);
        Match.Enabled = false;
        match.Wait(3);
        return match;
    }

    static SwitchPlayerInfoPVP[] Board(TeamBase side) =>
        [
            new()
            {
                team = side.team,
                outPlayer = side.players[5].player!,
                inPlayer = new Battle.Player { Number = 14 },
            },
        ];
}
