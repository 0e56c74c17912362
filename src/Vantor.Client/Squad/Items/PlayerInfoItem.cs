/*
 * Fills a squad list row from a footballer and the team sheet he is judged against. SetData stores
 * both, and the base class calls Show then and again whenever a followed change names his ID. The
 * sheet is kept by reference, so each refresh reads its current formation and bench. A click opens
 * his card.
 */
namespace Vantor.Client.Squad;

/// <summary>A row of the squad list, with a face for condition and one for skills.</summary>
public sealed partial class PlayerInfoItem : FootballerView
{
    TeamSetupData lineUp = null!;

    public void SetData(PlayerData data, TeamSetupData setup)
    {
        // Must come before SetData(data), which calls Show at once, and ShowPlace there reads
        // lineUp.
        lineUp = setup;
        SetData(data);
        var badges = RedDotSystem.Instance;
        redDot_player.key = badges.KeyInFamily(badges.team_redDotNodes, badges.team_node_team_player, data.ID);
        redDot_player.UpdateData();
    }

    public void ChangeShowInfo() => (panel_info.Active, panel_skill.Active) = (true, false);

    public void ChangeShowSkill() => (panel_info.Active, panel_skill.Active) = (false, true);

    public void OnClick()
    {
        if (playerData is not null)
            PageManager.Instance.Show(new PagePlayerInfo.Args(playerData, OffersContract: true));
    }

    protected override void OnWake()
    {
        base.OnWake();
        // This event carries a second value, which is dropped; OnChanged still filters by ID. The
        // auction event below has no such filter and refreshes the row every time.
        ObserverConfig.change_skill.ListenWhileShown(this, (id, _) => OnChanged(id));
        ObserverConfig.InAuctionChange.ListenWhileShown(this, refresh);
    }

    protected override void Show(PlayerData player)
    {
        ShowPlace(player.number);
        img_captain.Active = player.isCaptain;
        img_cloth.Show(HomeShirt(player), player.number);
        text_age.Text = Kit.Digits(player.age);
        ShowName(text_playerName, player, player.nickName);
        starItem.SetStarInfo(player.starInfo);
        goodPlaceItem.SetData(player);
        img_national.SetSprite(player.GetNationalFlag());
        moraleSign.SetData(player.morale);
        strengthBar.SetData(player.strength);
        // The inner assignment switches the injury sign and its result, negated, switches the bar,
        // so exactly one of them shows.
        strengthBar.Active = !(img_injurySign.Active = TeamManager.IsInjured(player));
        if (img_injurySign.Active)
            img_injurySign.SetSprite(GameImage.GetInjuryIcon(player.injury));
        for (int i = 0; i < skillItems.Length; i++)
        {
            // An assignment, not a comparison: with two slots, items 0 and 1 are shown and filled,
            // while 2 and 3 are hidden and never index past the list.
            if (skillItems[i].Active = i < player.SkillSlotList.Count)
                skillItems[i].SetData(player.SkillSlotList[i].Unlocked, player.SkillSlotList[i].Id);
        }
        Obj_isAuction.Active = player.IsInAuction();
    }

    /// <summary>
    /// The pitch is checked first, then the bench, so a number found on both shows its pitch place.
    /// IndexOf gives the seat counted from 0, and its -1 for a missing number falls through to RES.
    /// </summary>
    void ShowPlace(uint number) =>
        (text_place.Label.Text, text_place.Tone) =
            TeamManager.GetFormationPos(number, lineUp.TeamFormation.allPos) is { } pos
                ? (pos.placeType.Code(), IconPlace.ToneOf(pos.placeType))
            : lineUp.bench_players.IndexOf(number) is >= 0 and var seat ? (FormationNames.SeatCode(seat), Tone.Special)
            : ("RES", Tone.Neutral);
}
