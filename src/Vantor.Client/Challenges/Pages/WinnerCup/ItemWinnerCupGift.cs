/*
 * Draws one level of the winner cup ladder and handles the collecting of its reward. SetData
 * derives the look from two facts held by ChallengeManager: whether the club has won enough cups,
 * and whether the level was already collected. onClickGet sends the request, and its reply marks
 * the row as collected, redraws the ladder and shows the items received. Rows are rebound to other
 * levels, so the current one is kept in _configInfo.
 */
namespace Vantor.Client.Challenges;

/// <summary>A level of the winner cup's reward ladder: the cups it needs, its rewards, and its collect button.</summary>
public sealed class ItemWinnerCupGift : ScrBaseItemScript<Conf.WinnerCupRewardDefine?>
{
    static readonly Color ReachedTint = Color.Hex("#FFEBAD");
    static readonly Color UnreachedTint = Color.Hex("#BFE0FF");

    readonly ScrItemPrefabScript<ItemChallengeStoryGiftSub, Conf.Item> _awardScr = new(new Row().Gap(Theme.Tight));
    Conf.WinnerCupRewardDefine? _configInfo;
    Widget Image_Bg = null!;
    Picture Image_BgTop = null!;
    Label Text_name = null!;
    TextButton Btn_get = null!;
    Widget Obj_HadGet = null!;
    Widget Obj_RedDot = null!;
    Widget Obj_center = null!;

    static ChallengeManager Challenges => ChallengeManager.Instance;

    public override void SetData(Conf.WinnerCupRewardDefine? info)
    {
        _configInfo = info;
        // The unreached look is set first, so a row reused for an empty level keeps nothing of the
        // gold look; its rewards and button are hidden as a whole.
        Obj_center.Active = info is not null;
        Image_BgTop.SetSprite("img_challenge_story_18");
        Image_Bg.Skin = Theme.Card with { Rim = UnreachedTint, RimWidth = 2 };
        if (info is null)
        {
            Text_name.Key = "没有配置";
            return;
        }
        Text_name.Text = LanguageManager.Format("获得{0}次", info.Id);
        _awardScr.SetData(info.Rewards);
        // The level's id is also the number of cups it needs: with 4 cups won, level 4 is reached
        // and level 5 is not.
        bool reached = Challenges.GetWinnerTimes() >= info.Id;
        Image_BgTop.SetSprite(reached ? "img_challenge_story_17" : "img_challenge_story_18");
        var tint = reached ? ReachedTint : UnreachedTint;
        Image_Bg.Skin = Theme.Card with { Rim = tint, RimWidth = 2 };
        bool collected = Challenges.IsCollectWinnerCupAward(info.Id);
        Btn_get.Active = !collected;
        Obj_HadGet.Active = collected;
        // The dot marks a reward that can be taken now. A level not yet reached still shows its
        // button, but disabled and with another label.
        Obj_RedDot.Active = !collected && reached;
        Btn_get.Interactable = reached;
        Btn_get.Label.Key = reached ? "领取" : "未达成";
    }

    void onClickGet()
    {
        // The button is bound once, and reads the row it shows now.
        if (_configInfo is not { } info)
            return;
        Feedback.Click();
        // Blocks a second press while the request runs. If it fails, SetData works the button's
        // state out again.
        Btn_get.Interactable = false;
        PageManager.Instance.ShowLoading();
        Challenges.RequestWinnerCupCollect(
            info.Id,
            reply =>
            {
                PageManager.Instance.CloseLoading();
                // The row is switched by hand first, because the redraw below happens only if the
                // activity page is found.
                Btn_get.Active = Obj_RedDot.Active = false;
                Obj_HadGet.Active = true;
                (
                    PageManager.Instance.GetPage_name(PageConfig.PageWinnerCupActivity) as PageWinnerCupActivity
                )?.UpdateAwardList();
                PageManager.Instance.ShowPage(PageConfig.PageSignInGetGoods, 0, reply.Items.ToList());
            },
            () => SetData(_configInfo)
        );
    }

    /// <summary>
    /// Obj_center wraps the rewards, the button and the collected mark, so SetData can hide them
    /// with one switch. The button starts without a label, as SetData chooses it.
    /// </summary>
    protected override Node Build() =>
        (
            Image_Bg = Kit.Card(
                new Widget(
                    Image_BgTop = new Picture { KeepsAspect = false }.Fill(),
                    Text_name = Kit.Strong().Tint(Theme.Ink).At(Anchor.Left, Theme.Gap, 0)
                ).Height(48),
                Obj_center = Kit.Line(
                    _awardScr,
                    new Spacer(),
                    Btn_get = Kit.Button(Tone.Reward, "", onClickGet)
                        .Width(200)
                        .Named("Btn_get")
                        .Add(Obj_RedDot = Kit.Badge().At(Anchor.TopRight, 6, 6)),
                    Obj_HadGet = Kit.Line(
                        Kit.Icon(Glyph.CheckCircle).Toned(Tone.Go),
                        Kit.Strong("已领取").Toned(Tone.Go)
                    )
                )
            )
        ).Skin(Theme.LightCard);
}
