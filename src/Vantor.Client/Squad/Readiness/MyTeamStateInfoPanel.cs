/*
 * Turns the state of the starting eleven into six lines, each with a count of faults, where zero
 * means fine. SetData and the callbacks of the fixes lead to Redraw, which reads the counts anew
 * from TeamManager and GameDataManager and keeps none itself. Redraw ends by refreshing the
 * readiness bar it was given, so checklist and bar change together. Three fixes offer an item, two
 * open the formation tab, and one leads to training.
 */
namespace Vantor.Client.Squad;

/// <summary>The six checks before a match, each with its quick fix. It keeps the given readiness bar current.</summary>
public sealed class MyTeamStateInfoPanel(MyTeamStatePanel myTeamStatePanel) : View
{
    const int LowMorale = 2;
    const int WellTrained = 5;

    ReadinessCheck check_place = null!;
    ReadinessCheck check_injury = null!;
    ReadinessCheck check_redCard = null!;
    ReadinessCheck check_strength = null!;
    ReadinessCheck check_morale = null!;
    ReadinessCheck check_train = null!;
    Widget image_tixing = null!;

    static TeamManager Team => TeamManager.Instance;

    /// <summary>The flag lights the reminder that the coach's bonus is on offer.</summary>
    public void SetData(bool isHaveAd)
    {
        image_tixing.Active = isHaveAd;
        Redraw();
    }

    /// <summary>
    /// The wanting texts with {0} receive the fault count from ReadinessCheck. Where an item is
    /// named, it must be the same one that the click handler offers, or the price shown would
    /// belong to something else.
    /// </summary>
    protected override Node Build() =>
        Kit.Stack(
                check_place = Check(
                    new(Glyph.SoccerField, "我们的阵型已经设定好了", "有球员在不适合的位置", OnClick_formation)
                ),
                check_injury = Check(
                    new(
                        Glyph.MedicalBag,
                        "首发阵容中没有受伤球员",
                        "首发阵容中有{0}名伤病球员",
                        OnClick_injury,
                        GameItemManager.InjuryItemId
                    )
                ),
                check_redCard = Check(
                    new(Glyph.Cards, "首发阵容中没有被罚红牌的球员", "首发阵容中有红牌球员", OnClick_formation)
                ),
                check_strength = Check(
                    new(
                        Glyph.LightningBolt,
                        "首发阵容球员休息充分",
                        "首发有{0}名球员体力不足",
                        OnClick_strength,
                        GameItemManager.StrengthItemId
                    )
                ),
                check_morale = Check(
                    new(
                        Glyph.EmoticonHappy,
                        "首发球员有信心获胜",
                        "首发有{0}名球员士气不足",
                        OnClick_morale,
                        GameItemManager.MoraleItemId
                    )
                ),
                check_train = Check(new(Glyph.Whistle, "球队训练状态保持良好", "球队未得到充分训练", OnClick_train)),
                image_tixing = Kit.Badge().At(Anchor.BottomRight)
            )
            .Gap(Theme.Tight);

    static ReadinessCheck Check(ReadinessCheck check) => Layouts.Create(check);

    /// <summary>
    /// The main pages close first so that the building can be seen, and the training page waits for
    /// the camera to arrive.
    /// </summary>
    static void OnClick_train()
    {
        PageManager.Instance.CloseAllPage_main();
        BuildingController.Instance?.CameraFocusOnBuild(
            BuildingKind.Train,
            () => PageManager.Instance.ShowPage(PageConfig.PageCoachQuickTraining)
        );
    }

    void Redraw()
    {
        check_place.SetData(Team.GetPlayerNoPlaceNum());
        check_injury.SetData(Team.GetPlayerInjuryNum(), Team.GetRecoverInjuryNeedItemNum());
        check_redCard.SetData(Team.GetRedCardPlayerInMatchPlayersNum());
        check_strength.SetData(Team.GetPlayerStrengthNoFullCount(), Team.GetRecoverStrengthNeedItemNum());
        check_morale.SetData(Team.GetPlayerMoraleLowCountEx(LowMorale), Team.GetRecoverMoraleNeedItemNum());
        // While the training info is missing the comparison is false, so the check reports a
        // fault. Level 5 passes and level 4 does not.
        check_train.SetData(GameDataManager.Instance.trainingLevelInfo?.Level >= WellTrained ? 0 : 1);
        myTeamStatePanel.SetData();
    }

    /// <summary>
    /// Redraws when the formation page closes, because the line-up may have changed there. If no
    /// page is returned, nothing is assigned.
    /// </summary>
    void OnClick_formation() => TeamManager.OpenFormationTab()?.Callback_close = Redraw;

    void OnClick_injury() => Offer(GameItemManager.InjuryItemId, Team.GetRecoverInjuryNeedItemNum());

    void OnClick_strength() => Offer(GameItemManager.StrengthItemId, Team.GetRecoverStrengthNeedItemNum());

    void OnClick_morale() => Offer(GameItemManager.MoraleItemId, Team.GetRecoverMoraleNeedItemNum());

    /// <summary>
    /// The handlers work out the amount at the click, so it fits the squad as it is then and not as
    /// last drawn. The box opens only if CompareItem agrees, and the checks are redrawn through the
    /// callback given to RestoreStarters.
    /// </summary>
    void Offer(uint itemId, int needed)
    {
        if (GameItemManager.Instance.CompareItem(itemId, needed))
            PageUseItemMessageBox.Show()?.SetData(itemId, needed, () => Team.RestoreStarters(itemId, Redraw));
    }
}
