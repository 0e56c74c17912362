/*
 * Shows one fame level with its rewards and a button that is open, disabled or replaced by a
 * "taken" mark. SetData works that state out from ChallengeStoryManager, and OnClickGet sends the
 * request and calls SetData again on the reply. The row keeps only its config, so it has to be
 * redrawn when fame or taken rewards change.
 */
namespace Vantor.Client.Challenges;

/// <summary>A fame level with its reward, which can be taken once the level is reached.</summary>
public sealed class ItemChallengeStoryGift : View
{
    readonly ScrItemPrefabScript<ItemChallengeStoryGiftSub, Conf.Item> _awardScr = new(new Row());
    Conf.FameLevelDefine configInfo = new();
    Picture Image_BgTop = null!;
    Label Text_name = null!;
    Label Text_fame = null!;
    TextButton Btn_get = null!;
    Widget Obj_HadGet = null!;
    Widget Obj_RedDot = null!;

    static ChallengeStoryManager Story => ChallengeStoryManager.Instance;

    public void SetData(Conf.FameLevelDefine info)
    {
        configInfo = info;
        (Text_name.Key, Text_fame.Text) = (info.FameName, $"{info.Fame}");
        _awardScr.SetData(info.Rewards);
        bool reached = Story.GetCurFameLevel() >= info.FameLevel;
        Image_BgTop.SetSprite(reached ? "img_challenge_story_17" : "img_challenge_story_18");
        // The inner assignment sets the mark and its negation sets the button, so exactly one of
        // the two is active.
        Btn_get.Active = !(Obj_HadGet.Active = Story.CheckFameLevelRewardHadGet(info.FameLevel));
        // The red dot is a child of the button. It lights up when the level is reached and goes
        // with the button once the reward is taken.
        Btn_get.Interactable = Obj_RedDot.Active = reached;
        Btn_get.Label.Key = reached ? "领取" : "等级不足";
    }

    protected override Node Build() =>
        Kit.Card(
            new Widget(
                Image_BgTop = new Picture { KeepsAspect = false }.Fill(),
                Kit.Line(Text_name = Kit.Strong().Grow(), Kit.Image("img_fame", 30), Text_fame = Kit.Strong())
                    .Pad(Theme.Gap, 0)
            ).Height(48),
            Kit.Line(
                _awardScr,
                new Spacer(),
                Btn_get = Kit.Button(Tone.Reward, "", OnClickGet)
                    .Width(200)
                    .Add(Obj_RedDot = Kit.Badge().At(Anchor.TopRight, 6, 6)),
                Obj_HadGet = Kit.Line(Kit.Icon(Glyph.CheckCircle).Toned(Tone.Go), Kit.Strong("已领取").Toned(Tone.Go))
            )
        );

    void OnClickGet()
    {
        Feedback.Click();
        // The level is read from configInfo, so SetData must have run before a tap can ask for the
        // right reward.
        Story.RequestCollectFameLevelReward(
            configInfo.FameLevel,
            Feedback.Masked<Proto.CollectFameLevelRewardResponse>(reply =>
            {
                // Runs before the reward page opens, so the row behind it is already redrawn from
                // the manager's record of taken rewards.
                SetData(configInfo);
                PageManager.Instance.ShowPage(PageConfig.PageSignInGetGoods, 0, reply.Items.ToList(), false);
                // Does nothing if the gift page has been closed in the meantime.
                PageManager.Instance.GetOpenPage<PageChallengeStoryGift>()?.JumpToCanGetItem();
            })
        );
    }
}
