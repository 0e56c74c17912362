/*
 * Draws one line of a ranking of footballers and opens the footballer's page on a tap. A row in
 * the list takes two calls: SetData keeps the entry, then ShowInfo draws it for the chosen
 * ranking. The club's pinned line uses SetMyInfo alone. Both end in Show, which draws either the
 * footballer or a notice, and OnClick works from the entry kept last.
 */
namespace Vantor.Client.Competitions;

/// <summary>The three rankings of footballers, in the order of their tabs.</summary>
public enum RankingKind
{
    Goals,
    Rating,
    Assists,
}

/// <summary>One footballer in a ranking, an empty place in it, or the club's best pinned beneath it.</summary>
public sealed partial class PlayerScoreItem : ScrBaseItemScript<Proto.League.Types.PlayerRank>
{
    /// <summary>The rank of an entry that only fills a place.</summary>
    public const uint FillerRank = 9999;

    const int Medals = 3;
    /// <summary>
    /// Applies only to the pinned line, where a rank of 21 or more is written as "20+"; rows of the
    /// list show their rank as it is.
    /// </summary>
    const int LastRankShown = 20;
    const float RankSize = 40;
    const float BeyondRankSize = 32;

    Proto.League.Types.PlayerRank? curPlayerRank;

    /// <summary>
    /// Only stores the entry; nothing changes on screen until ShowInfo supplies the ranking kind.
    /// </summary>
    public override void SetData(Proto.League.Types.PlayerRank entry) => curPlayerRank = entry;

    /// <summary>
    /// A filler entry is passed on as null and so drawn as an empty place. The place comes from the
    /// row's position: index 0 gives place 1 and the first medal.
    /// </summary>
    public void ShowInfo(RankingKind kind) =>
        Show(curPlayerRank?.Rank == FillerRank ? null : curPlayerRank, kind, Index + 1, "虚位以待");

    public void SetMyInfo(
        Proto.League.Types.PlayerRank? myInfo,
        RankingKind kind,
        List<Proto.League.Types.PlayerRank> rankList
    )
    {
        // An entry with a value of 0 counts as not being in the ranking.
        curPlayerRank = myInfo is { Value: > 0 } ? myInfo : null;
        // Looks for the club's first entry in the list. FindIndex gives -1 when there is none, so
        // place becomes 0, which earns neither medal nor highlight.
        int place = rankList.FindIndex(entry => entry.Uid == curPlayerRank?.Uid) + 1;
        Show(curPlayerRank, kind, place, "本队暂无球员上榜");
        // Must follow Show, which writes the plain rank at the normal size. A missing entry
        // compares as false and keeps its notice.
        if (curPlayerRank?.Rank > LastRankShown)
            (text_rank.Text, text_rank.FontSize) = ($"{LastRankShown}+", BeyondRankSize);
    }

    void Show(Proto.League.Types.PlayerRank? entry, RankingKind kind, int place, string emptyText)
    {
        (Obj_center.Active, text_empty.Active) = (entry?.Player != null, entry?.Player == null);
        if (entry?.Player is not { } player)
        {
            (Widget.Skin, text_empty.Key) = (Theme.Well, emptyText);
            return;
        }
        bool own = FixtureActions.IsOwnClub(entry.Uid);
        Widget.Skin = own ? Theme.Chosen : Theme.Card;
        // The club's own leader keeps the chosen skin and goes without this highlight.
        Obj_NO1.Active = place == 1 && !own;
        // Medals follow the position in the list, while the number shown in their stead is the
        // entry's own rank.
        img_medal.Active = place is >= 1 and <= Medals;
        if (img_medal.Active)
            img_medal.SetSprite($"img_medal_{place}");
        (text_rank.Active, text_rank.Text, text_rank.FontSize) = (!img_medal.Active, $"{entry.Rank}", RankSize);
        img_emblem.SetSprite(GameImage.GetTeamIcon(entry.Emblem));
        img_flag.SetSprite(GameImage.GetCountryIcon(player.Nationality));
        text_name.Text = PlayerData.FullName(player.Name, player.LastName);
        (text_club.Text, text_club.Color) = (entry.ClubName, own ? Theme.Go : Theme.Muted);
        text_value.Color = FixtureActions.NameColor(entry.Uid);
        text_value.Text = ValueText(entry.Value, kind);
    }

    /// <summary>A rating is kept in hundredths, which are written smaller after the point.</summary>
    public static string ValueText(uint value, RankingKind kind) =>
        kind == RankingKind.Rating ? $"{value / 100}.<size=30>{value % 100:00}</size>" : $"{value}";

    void OnClick()
    {
        if (curPlayerRank?.Player is not { } player)
            return;
        Feedback.Click();
        // A footballer of another club has to be requested first, and the page opens with the
        // reply. One of the club's own is read from the local team data, where a null means that
        // he is no longer there.
        if (!FixtureActions.IsOwnClub(curPlayerRank.Uid))
        {
            ClubManager.Instance.RequestViewPlayerInfo(
                player.Id,
                Feedback.Masked<Proto.ViewPlayerInfoResponse>(reply =>
                    PageManager.Instance.ShowPage(PageConfig.PageOtherPlayerInfo, reply.Player)
                )
            );
        }
        else if (TeamManager.Instance.GetPlayerData(player.Id) is { } own)
            PageManager.Instance.Show(new PagePlayerInfo.Args(own));
        else
            Feedback.Toast("球员已不在本联赛");
    }
}
