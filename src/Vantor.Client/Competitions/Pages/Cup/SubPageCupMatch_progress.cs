/*
 * Finds the club's latest cup tie and shows its teams, its result and the prize at stake. Open
 * first rules out a cup that has not begun and a club without a tie, each with a notice, and
 * otherwise hands the tie to setData. From there round 2 goes to ShowFinal and the earlier rounds
 * to setTeamItem. Both decide whether the prize panel is on, and setRewardPanel runs afterwards
 * only if it is.
 */
using System.Globalization;
using Bracket = System.Collections.Generic.Dictionary<uint, System.Collections.Generic.IList<Proto.HomeAwayFixture>>;

namespace Vantor.Client.Competitions;

/// <summary>The club's own way through the cup: its latest tie, what it is playing for, and how it ended.</summary>
[Layout(nameof(SubPageCupMatch_progress))]
public sealed partial class SubPageCupMatch_progress : SubPageBase
{
    const uint Final = 2;
    /// <summary>
    /// Sideways distance of the crown from the centre: negative is the red side, positive the blue.
    /// ArrowX works the same way.
    /// </summary>
    const float CrownX = 268;
    const float ArrowX = 258;
    /// <summary>
    /// Searching from the final backwards makes the first hit the furthest round reached: with ties
    /// in rounds 32 and 16, the one in 16 is found.
    /// </summary>
    static readonly uint[] RoundsFromTheFinal = [2, 4, 8, 16, 32, 64];

    Bracket? matchData;
    string? info_1;
    string? info_2;
    string? info_3;
    uint curRound;

    static LeagueManager League => LeagueManager.Instance;

    public override void Open(params object?[] args)
    {
        base.Open(args);
        // The three templates are fetched on the first opening and then kept. {0} takes the club's
        // name and {1} the round; the champion's text has no round.
        info_1 ??= LanguageManager.GetLanguageString(
            "恭喜！玩家<color=#ffff00>{0}</color>\n晋级足协杯<color=#ffff00>{1}</color>"
        );
        info_2 ??= LanguageManager.GetLanguageString(
            "遗憾！玩家<color=#ffff00>{0}</color>\n止步足协杯<color=#ffff00>{1}</color>"
        );
        info_3 ??= LanguageManager.GetLanguageString(
            "恭喜！玩家<color=#ffff00>{0}</color>\n获得足协杯<color=#ffff00>冠军</color>"
        );
        // No argument, or one of another type, gives a null bracket, in which getSelfMatch finds
        // no tie.
        matchData = args.Length > 0 ? args[0] as Bracket : null;
        curRound = League.SeasonInfo.CupRound;
        var (round, tie) = getSelfMatch();
        // The season's figures may be older than the bracket: a bracket that holds the club's tie has begun.
        if (curRound == 0 && tie is null)
        {
            ShowNotice("足协杯尚未开启");
            return;
        }
        // Covers a missing tie, a missing first leg and a first leg without a red team, so setData
        // can read all three without checks.
        if (tie?.One?.RedTeam is null)
        {
            ShowNotice("俱乐部未参加本届足协杯赛");
            return;
        }
        panel_cupMatch.Active = true;
        panel_noOpen.Active = false;
        img_cup.SetSprite(GameImage.GetCupImage(Proto.MatchType.Cup));
        setData(round, tie);
    }

    void ShowNotice(string key)
    {
        panel_noOpen.Active = true;
        panel_cupMatch.Active = false;
        text_noTip.Key = key;
    }

    (uint Round, Proto.HomeAwayFixture? Tie) getSelfMatch()
    {
        var uid = GameDataManager.Instance.userData.ID;
        // Only the first leg is searched, with the club on either side of it. Round 0 with a null
        // tie means no hit in any round.
        foreach (var round in RoundsFromTheFinal)
            if (
                matchData
                    ?.GetValueOrDefault(round)
                    ?.FirstOrDefault(tie => tie.One?.RedTeam?.Uid == uid || tie.One?.BlueTeam?.Uid == uid) is
                { } tie
            )
                return (round, tie);
        return (0, null);
    }

    void setData(uint round, Proto.HomeAwayFixture tie)
    {
        // Clears what an earlier opening may have left on, since the branches below switch on only
        // what their own case needs.
        panel_champion.Active = img_sun.Active = false;
        panel_normal.Active = true;
        icon_up.Active = icon_champion.Active = false;
        if (round == Final)
            ShowFinal(tie.One);
        else
            setTeamItem(round, tie);
        // Must follow the branch above, which sets this flag: the panel is on while the tie is
        // undecided and the prize still open.
        if (panel_reward.Active)
            setRewardPanel(round);
    }

    /// <summary>
    /// The final is a single match, so only the tie's first leg reaches this method.
    /// </summary>
    void ShowFinal(LeagueMatch final)
    {
        panel_finalsItems.Active = true;
        panel_normalItems.Active = false;
        SetStage(GameText.GetMatchRoundText(Final), Highlight);
        finalItem.SetMatch(final);
        if (final.Status != FixtureStatus.Finished)
        {
            text_matchStage.Text = text_bottom_info.Text = "";
            panel_reward.Active = true;
            return;
        }
        icon_champion.Active = true;
        panel_reward.Active = false;
        text_matchStage.Key = "已结束";
        // Penalties are added to goals: 1-1 with 4-3 on penalties makes 5 against 4, a red win.
        // Equal sums count for red.
        var redWins = final.RedGoals + final.RedPenaltyGoals >= final.BlueGoals + final.BluePenaltyGoals;
        var winner = redWins ? final.RedTeam : final.BlueTeam;
        // The name goes into a text with colour tags, so any markup in it must be escaped.
        text_bottom_info.Text = string.Format(CultureInfo.InvariantCulture, info_3!, RichText.Escape(winner.Name));
        icon_champion.Offset = new(redWins ? -CrownX : CrownX, icon_champion.Offset.Y);
        // The crown is drawn for the red side and mirrored for the blue one.
        icon_champion.LocalScale = new(redWins ? 1 : -1, 1, 1);
        // An own win swaps the normal panel for the champion's display and plays the effect, which
        // hides itself when done. Otherwise the stage text set above is replaced by the regret.
        if (FixtureActions.IsOwnClub(winner.Uid))
        {
            panel_champion.Active = img_sun.Active = effect.Active = true;
            panel_normal.Active = false;
            effect.Play(null, () => effect.Active = false);
        }
        else
            SetStage(LanguageManager.GetLanguageString("遗憾！"), Faded);
    }

    void setTeamItem(uint round, Proto.HomeAwayFixture tie)
    {
        panel_finalsItems.Active = panel_reward.Active = false;
        panel_normalItems.Active = true;
        text_matchStage.Text = GameText.GetMatchRoundText(round);
        SetStage(GameText.GetMatchRoundText(round), Theme.Text);
        knockoutItem.SetData((int)Proto.MatchType.Cup, tie, round);
        var (one, two) = (tie.One, tie.Two);
        // A missing leg counts as unfinished, because a null status differs from Finished; past
        // this check both legs exist.
        if (one?.Status != FixtureStatus.Finished || two?.Status != FixtureStatus.Finished)
        {
            panel_reward.Active = true;
            text_bottom_info.Text = "";
            return;
        }
        icon_up.Active = true;
        var redIsUp = RedGoesThrough(one, two, round);
        // Sides are those of the first leg: the arrow stands at -258 when its red club goes
        // through, at 258 for the blue.
        icon_up.Offset = new(redIsUp ? -ArrowX : ArrowX, icon_up.Offset.Y);
        var own =
            FixtureActions.IsOwnClub(one.RedTeam.Uid) ? (LeagueTeam?)one.RedTeam
            : FixtureActions.IsOwnClub(one.BlueTeam.Uid) ? one.BlueTeam
            : null;
        if (own is null)
            return;
        var name = RichText.Escape(own.Name);
        // True when the own club is red and red goes through, or is blue and blue does: for blue,
        // false == false means promotion.
        if ((own == one.RedTeam) == redIsUp)
        {
            SetStage(LanguageManager.GetLanguageString("晋级！"), Highlight);
            // Promotion names the round that getNextRound gives, while the elimination text below
            // names the round just played.
            text_bottom_info.Text = string.Format(
                CultureInfo.InvariantCulture,
                info_1!,
                name,
                GameText.GetMatchRoundText(LeagueManager.getNextRound(round))
            );
        }
        else
        {
            SetStage(LanguageManager.GetLanguageString("已淘汰！"), Faded);
            text_bottom_info.Text = string.Format(
                CultureInfo.InvariantCulture,
                info_2!,
                name,
                GameText.GetMatchRoundText(round)
            );
        }
    }

    /// <summary>The club found in the next round went through; otherwise the totals tell, a level one going to the home club.</summary>
    static bool RedGoesThrough(LeagueMatch one, LeagueMatch two, uint round)
    {
        if (League.findTeamIsUp(one.RedTeam, Proto.MatchType.Cup, round))
            return true;
        if (League.findTeamIsUp(one.BlueTeam, Proto.MatchType.Cup, round))
            return false;
        // The clubs swap sides in the second leg, so red's total takes that leg's blue goals. With
        // legs of 2-1 and 1-1, red has 2 + 1 = 3 and blue 1 + 1 = 2.
        var red = one.RedGoals + one.RedPenaltyGoals + two.BlueGoals + two.BluePenaltyGoals;
        var blue = one.BlueGoals + one.BluePenaltyGoals + two.RedGoals + two.RedPenaltyGoals;
        return blue <= red;
    }

    void setRewardPanel(uint round)
    {
        if (MatchTable.Instance.GetCupMatchRewardInfo(Proto.MatchType.Cup, false) is not { } row)
            return;
        // A round outside these six gives an empty list, which hides both slots.
        var items = round switch
        {
            2 => row.Round2,
            4 => row.Round4,
            8 => row.Round8,
            16 => row.Round16,
            32 => row.Round32,
            64 => row.Round64,
            _ => [],
        };
        panel_reward_1.Active = items.Count > 0;
        // There are two slots, so a third item would not be shown.
        panel_reward_2.Active = items.Count > 1;
        if (items.Count > 0)
            ShowReward(img_reward_1, text_reward_1, items[0]);
        if (items.Count > 1)
            ShowReward(img_reward_2, text_reward_2, items[1]);
    }

    /// <summary>
    /// Cash is multiplied by the user's level, other items are not: a count of 100 at level 3 reads
    /// ×300 for cash and ×100 otherwise.
    /// </summary>
    static void ShowReward(Picture icon, Label count, Conf.Item item)
    {
        icon.SetSprite(GameImage.GetMorePropIcon(item.Id));
        count.Text = $"×{item.Count * (IsCash(item.Id) ? GameDataManager.Instance.userData.Level : 1)}";
    }

    // Cash prizes grow with the league level, as the server pays them.
    static bool IsCash(uint item) => ItemTable.Instance.GetItemData(item)?.Type == Conf.ItemType.Cash;

    void SetStage(string text, Color color)
    {
        text_stage.Text = text;
        text_stage.Color = color;
    }
}
