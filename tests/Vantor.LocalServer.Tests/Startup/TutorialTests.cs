/*
 * Checks how the server keeps a club's progress through the tutorial: where a new club begins,
 * which steps it accepts and what one of them pays. Save sends a step as a client does and returns
 * the result code, while SavedStep reads the stored step from the server's own state, so an
 * accepted step and a kept one can be told apart.
 */
namespace Vantor.LocalServer.Tests;

public sealed class TutorialTests : IDisposable
{
    /// <summary>
    /// The tutorial has to be switched on here: a TestServer with its default options founds clubs
    /// that have already finished it.
    /// </summary>
    readonly TestServer server = new(options => options with { SkipsTutorial = false });

    public void Dispose() => server.Dispose();

    uint SavedStep(TestClient client) => server.Game.Run(client.Uid, call => call.State<Profile>().User.GuideStep);

    int Save(TestClient client, uint step) =>
        client.Ask<Proto.SaveGuideStepResponse>(new Proto.SaveGuideStepRequest { Step = step }).Code;

    [Fact]
    public void A_new_club_starts_in_the_tutorial_and_its_first_league_match_waits_for_it()
    {
        var client = server.FoundClub();
        Assert.Equal(0u, SavedStep(client));
        var next = client.Ask<Proto.QueryNextMatchTimeResponse>(Proto.Types.QueryNextMatchTimeReq);
        Assert.InRange(next.Time - TestServer.Start.ToUnixTimeSeconds(), 44 * Periods.Minute, 45 * Periods.Minute);

        using var skipping = new TestServer();
        Assert.Equal(
            Founding.TutorialOver,
            skipping.Game.Run(skipping.FoundClub().Uid, call => call.State<Profile>().User.GuideStep)
        );
    }

    /// <summary>
    /// From 999 on the tutorial counts as finished. After 7 and 999, step 3 is answered with
    /// success but 999 stays; among the finished steps the value may still go down, as from 1011 to
    /// 999.
    /// </summary>
    [Theory]
    [InlineData(new uint[] { 1, 2, 5, 12 }, 12u)]
    [InlineData(new uint[] { 7, 999, 3 }, 999u)]
    [InlineData(new uint[] { 999, 1000, 0 }, 1000u)]
    [InlineData(new uint[] { 1011, 999 }, 999u)]
    public void Saved_steps_are_kept_but_never_reopen_a_finished_tutorial(uint[] steps, uint kept)
    {
        var client = server.FoundClub();
        foreach (uint step in steps)
            Assert.Equal(0, Save(client, step));
        Assert.Equal(kept, SavedStep(client));
    }

    /// <summary>
    /// 13, 998 and 1012 lie just outside the two runs of steps, which end at 12 and span 999 to
    /// 1011.
    /// </summary>
    [Theory]
    [InlineData(13u)]
    [InlineData(998u)]
    [InlineData(1012u)]
    [InlineData(99999u)]
    public void A_value_that_is_no_step_is_refused(uint step)
    {
        var client = server.FoundClub();
        Save(client, 4);
        Assert.Equal(Codes.BadRequest, Save(client, step));
        Assert.Equal(4u, SavedStep(client));
    }

    [Fact]
    public void The_press_conference_step_raises_the_fans_to_two_hundred_once()
    {
        var client = server.FoundClub();
        Assert.Equal(100, server.Held(client, ItemIds.Fans));

        Save(client, 9);
        var pushed = Assert
            .Single(client.Pushed<Proto.ItemChangeNotify>())
            .Items.Single(item => item.ItemId == ItemIds.Fans);
        Assert.Equal((200, 100), (pushed.Count, pushed.AddCount));

        client.Received.Clear();
        // Below two hundred again, so that a second raise would show when steps 8 and 9 are sent
        // once more.
        server.SetHeld(client, ItemIds.Fans, 150);
        Save(client, 8);
        Save(client, 9);
        Assert.Empty(client.Pushed<Proto.ItemChangeNotify>());
        Assert.Equal(150, server.Held(client, ItemIds.Fans));
    }
}
