/*
 * Lays out warm-up rows, rewards, cup steps, a score, a heading and unlock tiles on one made-up
 * page, so that they can be pictured and tapped without playing up to them. Rival and Tile build
 * the sample data, and the warm-up data goes to ChallengeManager before the rows are made. The
 * test then checks the reward tip and the challenge button against double taps.
 */
namespace Vantor.Tour;

public class CompetitionTilesJourney
{
    [Theory, MemberData(nameof(Journey.Languages), MemberType = typeof(Journey))]
    public void TheWarmUpRowsAndSmallTilesAreShown(string language)
    {
        using var j = new Journey("competition-tiles", language).EnterClub();
        Proto.Opponent[] opponents = [Rival(1, 3, 1), Rival(2, 2, 2), Rival(3, 0, 0)];
        // The third opponent is the one not yet played, and the challenge is sent from its row,
        // index 2, further down.
        opponents[2].Completed = false;
        ChallengeManager.Instance.InitInfo(new() { Opponents = { opponents }, ChallengeCost = 1 });
        var rows = new ScrItemPrefabScript<WarmupItem, Proto.Opponent>(Kit.Stack());
        var rewards = Layouts.Create<WarmUpRewardPanel>();
        var steps = Enumerable.Range(1, 6).Select(step => Layouts.Create(new WinnerCup_progressItem(step))).ToList();
        var (score, heading) = (Layouts.Create<ScoreItem>(), Layouts.Create<LeagueNewOpenItem>());
        // Ids come from the built-in game data, so each unlock tile below is given an entry that
        // exists.
        var tables = Protocol.GameDataFiles.BuiltIn;
        var unlocked = Kit.Grid(
            4,
            Tile<LeagueLevelUnlock_skillItem>(tables.Skill[0].Id),
            Tile<LeagueLevelUnlock_specialItem>(tables.Skill[^1].Id),
            Tile<leagueLevelUnlock_smallGameItem>(tables.Drills[0].Id),
            Tile<leagueLevelUnlock_sponsorItem>(tables.ContractDetail[0].Id)
        );
        var content = Kit.Content(
            rows,
            rewards,
            Kit.Line(steps.Select(step => step.Node)).Middle(),
            score,
            heading,
            unlocked
        );
        new Canvas(CanvasOrder.Pages, content.Skin(Theme.Page).Fill()).Under(PageManager.Instance.Node);
        rows.SetData(opponents);
        rewards.Open();
        (steps[0].IsLight, steps[1].IsLight, steps[1].IsSelect) = (true, true, true);
        score.SetData("Goals", "42");
        heading.SetData("League 2", "Skills, drills and sponsors");

        j.Tap("rewardItem_4");
        j.Shoot("tiles");
        Assert.True(j.Shows("夺冠可得球探点"));
        // The tip folds off the rows beneath it, which a hasty second tap must not reach.
        j.TapTwice("panel_tip");
        Assert.False(j.Shows("夺冠可得球探点"));

        // Two taps send one challenge, and its refusal lets the club try again.
        int sent = 0;
        // Counts the warm-up challenges among the messages sent from here on; other messages add
        // 0. Two clicks that send one request leave the count at 1, while an unguarded button
        // would make it 2.
        NetManager.Instance.Sending += (id, _) => sent += id == (int)Proto.Types.WarmUpChallengeReq ? 1 : 0;
        rows.GetItemList()[2].OnClick_challenge();
        rows.GetItemList()[2].OnClick_challenge();
        // The flag has to fall again before the count is read; left raised, it would mean that the
        // club is still held in the attempt.
        j.WaitUntil(() => !MainScene.Instance.IsActiveEnterMatch);
        Assert.Equal(1, sent);
    }

    static Proto.Opponent Rival(uint id, int scored, int conceded) =>
        new()
        {
            Id = $"{id}",
            Name = "Redcliffe Rovers",
            Emblem = 1000 + id,
            Formation = "a442",
            StarInfo = TeamManager.StarsFor(60),
            GoalsFor = scored,
            GoalsAgainst = conceded,
            Completed = true,
        };

    /// <summary>
    /// Creates the tile's layout before giving it its id, and returns it as a Node so that tiles of
    /// different types fit in one grid.
    /// </summary>
    static Node Tile<T>(uint id)
        where T : UnlockTile, new()
    {
        var tile = Layouts.Create<T>();
        tile.SetData(id);
        return tile;
    }
}
