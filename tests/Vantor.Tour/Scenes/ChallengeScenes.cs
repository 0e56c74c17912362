/*
 * Hands made-up server replies to the managers, or an activity straight to its page, then opens
 * the pages offline and looks for the texts they must show. Seeding comes before opening in each
 * scene, and the scenes that open pages close them again at the end. The last test opens no page:
 * it renders a picture and compares how busy its bands are.
 */
namespace Vantor.Tour;

/// <summary>The cabinet, the winner cup's ladder and the announcement: pages that only show what the managers hold.</summary>
public class ChallengeScenes
{
    [Theory, MemberData(nameof(Journey.Languages), MemberType = typeof(Journey))]
    public void TheCabinetCountsOnlyItsOwnKindsAndReopensAfresh(string language)
    {
        using var j = new Journey("honours-scene", language).Offline();
        j.Step(
            "seed a club with two titles and a stray kind",
            () =>
            {
                j.SeedManager();
                // The reply goes to the manager as if the server had sent it. Friendly is the
                // stray kind: it has four wins here but no place in the cabinet.
                ClubManager.Instance.OnHandleMessage(
                    new Proto.ClubHonorInfoResponse
                    {
                        Honors =
                        {
                            [(uint)Proto.MatchType.Cup] = 2,
                            [(uint)Proto.MatchType.Championship] = 1,
                            [(uint)Proto.MatchType.Friendly] = 4,
                        },
                        Wins = 31,
                        Draws = 7,
                        Losses = 5,
                        GoalsFor = 88,
                        GoalsAgainst = 41,
                    }
                );
            }
        );
        j.Step("open the trophy list", () => PageManager.Instance.Show(new PageGlory.Args(Tab: 1)));
        j.Wait(0.5f);
        j.Shoot("list");
        // Kinds are counted, not titles: Cup and Championship make 2, although they hold three
        // titles between them. With Friendly let in it would read 3/5.
        Assert.True(j.Shows("2/5"));
        j.Step("close and reopen on the overview", () => PageManager.Instance.CloseAllPage());
        j.Step("open the overview", () => PageManager.Instance.Show(new PageGlory.Args()));
        j.Wait(0.5f);
        j.Shoot("overview");
        // 88 is the seeded GoalsFor, so the overview draws on the same reply as the list.
        Assert.True(j.Shows("88"));
        j.Step("reopen on the list, as shown last", () => PageManager.Instance.CloseAllPage());
        j.Step("open the trophy list again", () => PageManager.Instance.Show(new PageGlory.Args(Tab: 1)));
        j.Wait(0.5f);
        // The count must be the same as at the first opening; anything carried over from the
        // earlier pages would show here.
        Assert.True(j.Shows("2/5"));
        PageManager.Instance.CloseAllPage();
    }

    [Theory, MemberData(nameof(Journey.Languages), MemberType = typeof(Journey))]
    public void TheLadderShowsTheBlockOfTheNextLevelAndAnEmptyRowPastTheTable(string language)
    {
        using var j = new Journey("winner-ladder-scene", language).Offline();
        j.Step(
            "seed twenty-two cups with the whole table collected",
            () =>
            {
                j.SeedManager();
                // Twenty-two wins with rewards collected up to 20 put the club at the end of the
                // ladder's table.
                ChallengeManager.Instance.OnHandleMessage(
                    new Proto.WinnerCupInfoResponse
                    {
                        WinnerCup = new()
                        {
                            Stage = 0,
                            Wins = 22,
                            RewardId = 20,
                            RemainingChallenges = 1,
                            MaxChallenges = 3,
                        },
                    }
                );
            }
        );
        j.Step("open the ladder", () => PageManager.Instance.Show<PageWinnerCupActivity>());
        j.Wait(0.5f);
        j.Shoot("ladder");
        // The text means "not configured": the block shown reaches past the table, and a row
        // without an entry has to say so and not break the page.
        Assert.True(j.Shows("没有配置"));
        // This page opens over the ladder and reads the same seeded reply, with Stage 0 and 22
        // wins, as a cup that has been won.
        j.Step("open the day's cup, won", () => PageManager.Instance.Show<PageWinnerCup>());
        j.Wait(0.5f);
        j.Shoot("won");
        Assert.True(j.Shows("我们获得了冠军！"));
        PageManager.Instance.CloseAllPage();
    }

    [Theory, MemberData(nameof(Journey.Languages), MemberType = typeof(Journey))]
    public void AnActivityCountsDownToItsStartOrItsEnd(string language)
    {
        using var j = new Journey("activity-tip-scene", language).Offline();
        j.Step("seed a manager", () => j.SeedManager());
        // The announcement is one of the popups that come at login, so the journey is told to keep
        // those before the page opens.
        j.KeepsDailyPopups = true;
        // The start lies 3,900 seconds ahead, an hour and five minutes, so this first page has a
        // start to count down to.
        var coming = new Proto.ActivityInstance
        {
            MatchType = Proto.MatchType.MovieLover,
            ActivityId = 3,
            StartTime = GlobalData.ServerNow + 3_900,
            EndTime = GlobalData.ServerNow + 7 * 86_400,
        };
        j.Step("announce it", () => PageManager.Instance.Show(new PageBrightvaleTip.Args(coming, 1)));
        j.Wait(0.5f);
        Assert.NotNull(PageManager.Instance.GetOpenPage<PageBrightvaleTip>());
        j.Shoot("coming");
        PageManager.Instance.CloseAllPage();
        // A copy is changed, so the activity given to the first page keeps its coming start. The
        // copy began an hour ago and still ends in about seven days, which leaves only the end to
        // count down to.
        var running = coming.Clone();
        running.StartTime = GlobalData.ServerNow - 3_600;
        j.Step("announce it once it runs", () => PageManager.Instance.Show(new PageBrightvaleTip.Args(running, 2)));
        j.Wait(0.5f);
        j.Shoot("running");
        PageManager.Instance.CloseAllPage();
    }

    // The hub's banners are 216 high on a 600-wide art of 300, and cut off its top and bottom 42 rows.
    [Fact]
    public void TheHubCutsOnlyBackdropOffTheMovieLoversArt()
    {
        using var journey = new Journey("movie-lovers-art");
        // Rendered at 600 by 300, one row of the bitmap is one row of the art, so the bands below
        // can be given in its rows.
        using var image = Sprites.Get("img_activity_3").Render(600, 300);
        using var bitmap = SkiaSharp.SKBitmap.FromImage(image);
        // How much a band's colour changes from one pixel to the next: a strip or an edge cut in two shows as much.
        float Detail(int from, int to)
        {
            double sum = 0;
            for (int y = from; y < to; y++)
            for (int x = 1; x < bitmap.Width; x++)
            {
                var (a, b) = (bitmap.GetPixel(x, y), bitmap.GetPixel(x - 1, y));
                // A step from (10, 10, 10) to (30, 10, 0) adds 20 + 0 + 10 = 30; an even backdrop
                // adds next to nothing.
                sum += Math.Abs(a.Red - b.Red) + Math.Abs(a.Green - b.Green) + Math.Abs(a.Blue - b.Blue);
            }
            // Dividing by the band's area makes bands of different heights comparable, here 42
            // rows against 216. A row has one difference fewer than pixels, but that shrinks each
            // band by the same factor.
            return (float)(sum / ((to - from) * bitmap.Width));
        }
        // (300 - 216) / 2 = 42, so the bands are rows 0 to 41, 42 to 257 and 258 to 299.
        const int Cut = 42;
        float shown = Detail(Cut, 300 - Cut);
        // Each strip cut off must have less than half the detail of the part shown: with 12 in the
        // middle, the top has to stay below 6.
        Assert.True(Detail(0, Cut) < shown / 2, $"the top {Detail(0, Cut)} beside {shown}");
        Assert.True(Detail(300 - Cut, 300) < shown / 2, $"the bottom {Detail(300 - Cut, 300)} beside {shown}");
    }
}
