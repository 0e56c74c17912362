/*
 * Opens the tutorial's speakers and explanation cards one after another over a seeded club,
 * photographs them and taps them through. HeldStage stands in the manager as the current stage,
 * and the sub-step it counts is what the steps share: the tap that finishes a layer moves it on by
 * one. The running count, checked at 0, 1, 3 and 7, thus shows whether a layer went on too early,
 * twice or not at all. The steps must keep their order, and a layer added between them shifts the
 * later figures.
 */
using Vantor.Client.Tutorial;

namespace Vantor.Tour;

/// <summary>The tutorial's dialogs and layers, each alone over a seeded club, as the stages open them.</summary>
public class GuideLayerScenes
{
    // Holds the tutorial in a main stage, so that each layer's tap moves it on.
    sealed class HeldStage() : GuideStageBase(EnGuideStage.stage_fans, 99);

    /// <summary>
    /// Read anew at each use, so that no step holds on to a manager fetched earlier.
    /// </summary>
    static GuideManager Guide => GuideManager.Instance;

    /// <summary>
    /// Runs once for each entry of Journey.Languages, since the length of a text, and so the time
    /// it takes to type, differs between them.
    /// </summary>
    [Theory, MemberData(nameof(Journey.Languages), MemberType = typeof(Journey))]
    public void EveryDialogAndLayerTypesItsTextAndGoesOnOnlyWhenItMay(string language)
    {
        using var j = new Journey("guide-dialogs", language).Offline();
        // Kept in a local as well as in the manager, because the counts are read from it after the
        // taps.
        var stage = new HeldStage();
        j.Step(
            "seed a new club in the tutorial",
            () =>
            {
                // The name carries markup of its own, which the greeting has to show letter by
                // letter instead of obeying it.
                j.SeedManager(club: "Harbour <b>Town</b>");
                GameItemManager.Instance.OnHandleMessage(
                    new Proto.ItemChangeNotify
                    {
                        Items =
                        {
                            new Proto.Item { ItemId = GameItemManager.MoneyItemId, Count = 1_500_000 },
                            new Proto.Item { ItemId = GameItemManager.CoinItemId, Count = 500 },
                            new Proto.Item { ItemId = GameItemManager.FansItemId, Count = 200 },
                        },
                    }
                );
                // Set before the first layer opens: the taps move on whichever stage the manager
                // holds, and the checks look at this one.
                Guide.curGuideStage = stage;
            }
        );

        // Only the name is escaped, before Format puts it between the colour tags. Escaping the
        // finished text would spoil those tags too, and leaving the name as it is would turn part
        // of it bold.
        j.Step(
            "the assistant greets the club by its name, tags and all",
            () =>
                Guide.layer_xiaomei.OpenText(
                    LanguageManager.Format(
                        "你好！我是你的助理，从今天起我将为<color=#ff8800>{0}</color>工作，请多关照！",
                        RichText.Escape(GameDataManager.Instance.userData!.ClubName)
                    ),
                    click: true,
                    isBlockRaycast: true
                )
        );
        // One second catches the text half typed. With the 1.5 seconds waited further down it
        // makes 2.5, the time the other speakers are given to finish.
        j.Wait(1);
        j.Shoot("assistant-typing");
        j.Step("a tap while she types does nothing", () => j.Tap("text_talk", Guide.layer_xiaomei.Node));
        // The tap returns normally whether or not it had an effect, so only the count can show
        // that it was ignored.
        j.Step("still at the first sub-step", () => Assert.Equal(0, stage.curSubStep));
        j.Wait(1.5f);
        j.Shoot("assistant");
        j.Step("go on", () => j.Tap("text_goon", Guide.layer_xiaomei.Node));
        j.Step(
            "one step on, and she stays",
            () => Assert.Equal((1, true), (stage.curSubStep, Guide.layer_xiaomei.IsShown))
        );
        // She is still open from the greeting and is opened again with a new text. FixPostion
        // comes after Open, as it moves the layer that is on show.
        j.Step(
            "she is lifted above the main screen's bar",
            () =>
            {
                Guide.layer_xiaomei.Open(
                    "喔！球员们乘坐的大巴就快到了，让我们去迎接吧。",
                    click: false,
                    isBlockRaycast: false
                );
                Guide.layer_xiaomei.FixPostion();
            }
        );
        j.Wait(2.5f);
        j.Shoot("assistant-raised");
        j.Step("without a click she gives no hint", () => Assert.False(Guide.layer_xiaomei.HintShows));
        // The tap to go on leaves her on screen, so she has to be closed by hand before the coach
        // speaks.
        j.Step("close her", () => Guide.layer_xiaomei.Close());

        j.Step(
            "the coach",
            () =>
                Guide.layer_jiaolian.Open(
                    LanguageManager.GetLanguageString("训练会消耗体力，增加训练度，当训练度满时，随机获得属性。"),
                    click: true,
                    isBlockRaycast: true
                )
        );
        j.Wait(2.5f);
        j.Shoot("coach");
        j.Step("go on", () => j.Tap("text_goon", Guide.layer_jiaolian.Node));
        j.Step("close him", () => Guide.layer_jiaolian.Close());

        j.Step(
            "the association",
            () =>
                Guide.layer_zuxie.Open(
                    LanguageManager.GetLanguageString(
                        "为了支持新球队发展，足协送来了<color=#ff8800>启动资金</color>，请好好利用。"
                    ),
                    click: true,
                    isBlockRaycast: true
                )
        );
        j.Wait(2.5f);
        j.Shoot("association");
        j.Step("go on", () => j.Tap("text_goon", Guide.layer_zuxie.Node));
        // The assistant's tap made 1, the coach's 2 and this one 3; her second text took no click
        // and added nothing. Unlike her, this layer closes itself on the tap, so no Close follows.
        j.Step(
            "the association has gone",
            () => Assert.Equal((3, false), (stage.curSubStep, Guide.layer_zuxie.IsShown))
        );

        j.Step(
            "strength and training",
            () =>
                Guide.layer_strengthAndTrain.Open(
                    LanguageManager.GetLanguageString(
                        "当训练度达到要求时，球员就会获得<color=#ff8800>属性成长</color>，但是<color=#ff8800>训练会消耗体力</color>。"
                    )
                )
        );
        // No wait comes before this check, since it is about the button while it still grows;
        // after a pause it would only see the button at rest.
        j.Step(
            "its button pops in inside its card",
            () => j.AssertGrowsInsideItsPanel(j.Find("btn_ok", Guide.layer_strengthAndTrain.Node), "strength-button")
        );
        j.Shoot("strength-and-training");
        j.Step("understood", () => j.Tap("btn_ok", Guide.layer_strengthAndTrain.Node));

        j.Step(
            "the league explained",
            () =>
                Guide.layer_leagueDesc!.Open(
                    LanguageManager.GetLanguageString(
                        "太棒了！<color=#ff8800>获得了联赛资格</color>！我们需要等待系统匹配的分组。"
                    )
                )
        );
        j.Wait(3);
        j.Shoot("league-description");
        j.Step("understood", () => j.Tap("btn_ok", Guide.layer_leagueDesc!.Node));

        // The match names only the opposing side, with an emblem and stars, which is as much as
        // this layer is given to show.
        j.Step(
            "a friendly about to start",
            () =>
                Guide.layer_friendMatch.Open(
                    new Proto.League.Types.Match
                    {
                        BlueTeam = new()
                        {
                            Name = "Redcliffe Rovers",
                            Emblem = 30_001,
                            StarInfo = new() { Star = 6 },
                        },
                    },
                    LanguageManager.GetLanguageString("喔！球员们乘坐的大巴就快到了，让我们去迎接吧。")
                )
        );
        j.Wait(2.5f);
        j.Shoot("friendly");
        j.Step("go on", () => j.Tap("text_goon", Guide.layer_friendMatch.Node));
        // The flag is read after the tap, which is what should let the countdown appear.
        j.Step("the countdown may show", () => Assert.True(Guide.isOpenMatchForecast));

        j.Step(
            "the first fans' result",
            () =>
                Guide.layer_fansResult.Open(
                    LanguageManager.GetLanguageString("第一批粉丝"),
                    LanguageManager.GetLanguageString("董事会和粉丝们都很高兴，知名度增加了！")
                )
        );
        j.Step(
            "its button pops in inside its card",
            () => j.AssertGrowsInsideItsPanel(j.Find("btn_ok", Guide.layer_fansResult.Node), "fans-result-button")
        );
        j.Shoot("fans-result");
        j.Step("understood", () => j.Tap("btn_ok", Guide.layer_fansResult.Node));
        // Three speakers, the strength card, the league card, the friendly and the fans' result
        // make 3 + 1 + 1 + 1 + 1 = 7.
        j.Step("seven steps so far", () => Assert.Equal(7, stage.curSubStep));
        // Takes the held stage out of the manager, so that nothing after this point counts on it.
        j.Step("end the hold", () => Guide.curGuideStage = new GuideStageNone());
    }
}
