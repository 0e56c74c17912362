/*
 * Lets the club play the loan stages of the current season, claim their prizes and keep a lent
 * footballer. Challenge admits the lowest unwon stage of the open level, NoteWin adds it to
 * LoanStagesWon, and Collect pays it and marks it in LoanPrizesCollected. Both sets live in the
 * seasonal ChallengeEventState, while a lent footballer goes into the roster with an expiry time
 * that Sign sets to 0.
 */
using System.Globalization;

namespace Vantor.LocalServer.Challenges;

/// <summary>
/// The loan stars: three levels open one after another through the season, each a row of three stages. The first two
/// stages pay items, the third lends the level's star, who may later be signed for good.
/// </summary>
static class LoanStars
{
    /// <summary>
    /// Must equal the divisor that ChallengeEvents.Describe uses, or the end time shown to the
    /// client would differ from the one enforced here.
    /// </summary>
    const uint StagesPerLevel = 10;

    static int LoanDays => Tables.Setting(Tables.All.ChallengeMisc, "loanDays", 7);

    static int SigningCost => Tables.Setting(Tables.All.ChallengeMisc, "loanSigningCost", 100);

    [Handles(Proto.Types.LoanPlayerInstanceChallengeReq)]
    static void Challenge(Call call, Proto.LoanPlayerInstanceChallengeRequest request)
    {
        // A win settled here changes LoanStagesWon, which decides below which stage is next.
        Matches.SettleAbandoned(call);
        var row = Tables.All.LoanInstance.Named(row => row.Id == request.ConfigId, ChallengeCodes.NoSuchOpponent);
        call.Require(Story.HasPassed(call, "loanInstanceUnlockCondition"), ChallengeCodes.Locked);
        var level = row.Id / StagesPerLevel;
        var duration = Tables.All.LoanInstance[0].Duration;
        // Level 1 is open from the season's start for one duration, and level 2 for the one after
        // it. The end itself is excluded, so two levels do not overlap.
        var end = call.State<Season>().StartTime + level * duration;
        call.Require(call.Now >= end - duration && call.Now < end, ChallengeCodes.LevelClosed);
        var won = call.Seasonal<ChallengeEventState>().LoanStagesWon;
        // The stages of a level are played in order.
        var next = Tables
            .All.LoanInstance.Where(each => each.Id / StagesPerLevel == level && !won.Contains(each.Id))
            .MinBy(each => each.Id);
        // When the whole level is won, next is null and any stage is refused.
        call.Require(next?.Id == row.Id, ChallengeCodes.NoSuchOpponent);
        ChallengeMatches.RequireFree(call);
        // Not null here, because Describe drops the opponent of won stages and the check above has
        // let through an unwon one.
        var opponent = ChallengeEvents.Describe(call, row).Opponent;
        ChallengeMatches.Start(call, Proto.MatchType.LoanPlayerInstance, opponent, row.Cost, row.Weather);
    }

    [Settles(Proto.MatchType.LoanPlayerInstance)]
    static void NoteWin(Call call, MatchRecord match, Proto.MatchReport report)
    {
        // Describe gives won stages no opponent, so they cannot match the tag again.
        var stage = Tables.All.LoanInstance.FirstOrDefault(row =>
            ChallengeEvents.Describe(call, row).Opponent?.Id == match.Tag
        );
        if (stage != null && ChallengeMatches.Won(report))
            call.Seasonal<ChallengeEventState>().LoanStagesWon.Add(stage.Id);
    }

    [Handles(Proto.Types.LoanPlayerInstanceCollectReq)]
    static Proto.LoanPlayerInstanceCollectResponse Collect(Call call, Proto.LoanPlayerInstanceCollectRequest request)
    {
        var row = Tables.All.LoanInstance.Named(row => row.Id == request.ConfigId, ChallengeCodes.NotEarned);
        var state = call.Seasonal<ChallengeEventState>();
        call.Require(state.LoanStagesWon.Contains(row.Id), ChallengeCodes.NotEarned);
        call.Require(!state.LoanPrizesCollected.Contains(row.Id), ChallengeCodes.AlreadyCollected);
        var star = row.Rewards.FirstOrDefault(entry => entry.Footballer != 0);
        // Checked before the prize is marked as collected, so that a club with a full squad can
        // make room and claim the star later.
        call.Require(star == null || call.State<Roster>().Players.Count < Squads.Limit, ChallengeCodes.SquadFull);
        state.LoanPrizesCollected.Add(row.Id);
        var reply = new Proto.LoanPlayerInstanceCollectResponse { ConfigId = row.Id };
        if (star == null)
        {
            reply.Rewards.Add(Finances.Prizes(call, Rewards.Grant(call, row.Rewards)));
            return reply;
        }
        // A row with a star gives the footballer alone; its other rewards, if it has some, are not
        // granted on this path.
        var player = Lent(call, row, Tables.All.Players.Named(each => each.Id == star.Footballer));
        Squads.Sign(call, player);
        reply.Player = player;
        return reply;
    }

    /// <summary>Signs a loan footballer for good, for coins and his worth in cash as the server stores them.</summary>
    [Handles(Proto.Types.LoanPlayerSignReq)]
    static Proto.LoanPlayerSignResponse Sign(Call call, Proto.LoanPlayerSignRequest request)
    {
        var player = call.State<Roster>().Players.Named(player => player.Id == request.Id, ChallengeCodes.NotOnLoan);
        // A footballer who is not on loan has an expiry of 0 and fails this test, as does one
        // whose loan has run out.
        call.Require(player.LoanExpire > call.Now, ChallengeCodes.NotOnLoan);
        Holdings.Charge(call, ItemIds.Coins, player.SigningCost);
        Holdings.Charge(call, ItemIds.Cash, player.Worth);
        player.LoanExpire = 0;
        return new() { Id = player.Id };
    }

    /// <summary>The level's named star, at the level's place and country, lent for the loan's days.</summary>
    static Proto.Player Lent(Call call, Conf.LoanInstanceDefine row, Conf.PlayersDefine star)
    {
        var place = star.GoodPlace.Count > 0 ? star.GoodPlace[0] : Conf.EnPlayerPlaceType.Mc;
        var player = Footballers.Generate(call, Footballers.StarPercent, place, row.PlayerCountry);
        // Splits at the first space only: "A B C" becomes "A" and "B C", and a single word leaves
        // the last name empty. The row's own name is preferred to the star's.
        var name = (row.PlayerName.Length > 0 ? row.PlayerName : star.Name).Split(' ', 2);
        (player.Name, player.LastName) = (name[0], name.Length > 1 ? name[1] : "");
        player.Age = (int)star.Age;
        player.LoanExpire = call.Now + LoanDays * Periods.Day;
        player.SigningCost = SigningCost;
        return player;
    }
}
