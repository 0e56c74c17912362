/*
 * Runs the season change in two passes over the roster. TurnSeason first ages and re-rates each
 * footballer, clears his cards and pushes the new figures to the client, then walks those not on
 * loan and sees them off or warns them by mail where age or contract calls for it. The second pass
 * relies on the first, because it reads the age and contract already changed.
 */
namespace Vantor.LocalServer.Squad;

/// <summary>What a new season does to the player's squad: a year more, a season of contract less, and farewells.</summary>
static class Ageing
{
    const int RetirementAge = 36;
    const int DeclinePercent = 4;
    const int ContractEnded = 1;
    const int Retired = 2;

    // Below this the academy replaces whoever leaves, so that a club left alone can still field a team.
    const int SmallestSquad = 16;
    const int YouthPercent = 80;
    const int YouthAge = 18;

    public static void TurnSeason(Call call)
    {
        var players = call.State<Roster>().Players;
        foreach (var player in players)
        {
            Age(player, call.State<Profile>().User.Level);
            player.RedCards = player.YellowCards = 0;
        }
        call.Push(new Proto.FootballerUpdateNotify { PlayerInfo = { players } });
        // FindAll copies, so SeeOff can change the roster during this loop, and a youth signed
        // here is not visited.
        foreach (var player in players.FindAll(player => player.LoanExpire == 0))
        {
            if (player.Age >= RetirementAge)
                SeeOff(call, player, Retired, Conf.MailID.PlayerRetirement);
            else if (player.ContractLeft <= 0)
                SeeOff(call, player, ContractEnded, Conf.MailID.ContractExpires);
            else if (player.ContractLeft == 1)
                Mailbox.Send(call, Conf.MailID.ContractReminder, [FullName(player)]);
        }
    }

    static void Age(Proto.Player player, uint level)
    {
        player.Age++;
        player.ContractLeft--;
        player.IsDecaying |= player.Age > Footballers.OldestPrimeAge;
        // Integer division rounds the loss down: 60 loses 2, and anything below 25 loses nothing.
        // ToList takes a copy because the loop writes to the map it reads.
        if (player.IsDecaying)
            foreach (var (attribute, value) in player.Attrs.ToList())
                player.Attrs[attribute] = value - value * DeclinePercent / 100;
        Ratings.Refresh(player, level);
    }

    static void SeeOff(Call call, Proto.Player player, int reason, Conf.MailID farewell)
    {
        var roster = call.State<Roster>();
        var lastKeeper = Footballers.IsKeeper(player) && roster.Players.Count(Footballers.IsKeeper) == 1;
        // The leaver is still on the roster and is counted: at 16 a youth comes in, at 17 none
        // does unless the last keeper goes and Squads.Limit leaves room.
        if (roster.Players.Count <= SmallestSquad || (lastKeeper && roster.Players.Count < Squads.Limit))
        {
            var youth = Footballers.Generate(call, YouthPercent, (Conf.EnPlayerPlaceType)player.Roles[0]);
            youth.Age = YouthAge;
            Squads.Sign(call, youth);
        }
        Squads.Release(call, player);
        call.Push(
            new Proto.PlayerLeaveNotify
            {
                Id = player.Id,
                LeaveType = reason,
                Setups = { roster.Setups },
            }
        );
        Mailbox.Send(call, farewell, [FullName(player)]);
    }

    static string FullName(Proto.Player player) => $"{player.Name} {player.LastName}";
}
