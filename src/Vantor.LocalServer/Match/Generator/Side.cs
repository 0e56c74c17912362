using System.Numerics;
using Mentality = Proto.Tactics.Types.Mentality;
using Setup = Proto.Squad.Types.Setup;

namespace Vantor.LocalServer.Match;

/// <summary>A team during a match: who is on the pitch, in which places, and how it is told to play.</summary>
sealed class Side
{
    public const int FewestPlayers = 7;
    public const int FreeKickTaker = 5;
    public const int CornerTaker = 7;

    const int Substitutions = 3;
    const int PenaltyTakers = 5;
    const int Takers = 8;

    readonly MatchSide entrant;
    readonly IReadOnlyDictionary<string, Slot[]> formations;
    readonly Setup orders;

    public Side(
        MatchSide club,
        bool red,
        IReadOnlyDictionary<string, Slot[]> formations,
        MatchRules rules,
        Conf.WeatherDefine? climate
    )
    {
        (entrant, IsRed, this.formations, Rules, Climate) = (club, red, formations, rules, climate);
        orders = club.Team.Setup.Clone();
        orders.Tactics ??= new()
        {
            Mentality = Mentality.Normal,
            PassingStyle = Proto.Tactics.Types.PassingStyle.Mixed2,
            TacklingStyle = Proto.Tactics.Types.TacklingStyle.Normal2,
        };
        while (orders.SetPieceTakers.Count < Takers)
            orders.SetPieceTakers.Add(0);
        Buffs = [.. club.Team.Buffs];
        Bonus = 1 + Buffs.Sum(buff => (float)buff.Value) / 100;

        var firstId = red ? 1 : 101;
        Squad =
        [
            .. orders
                .Formation.Players.Concat(orders.BenchPlayers)
                .Distinct()
                .Select(number => club.Squad.Find(record => record.Number == number))
                .OfType<Proto.Player>()
                .Select(
                    (record, index) => new Footballer(this, record, (uint)(firstId + index), rules.GiftsOf(record))
                ),
        ];
        TakePlaces();
    }

    public bool IsRed { get; }
    public Side Opponent { get; set; } = null!;

    /// <summary>The starters in the formation's order, then the bench.</summary>
    public List<Footballer> Squad { get; }
    public List<Footballer> OnPitch { get; } = [];
    public Footballer Keeper => OnPitch.First(player => player.IsKeeper);
    public IEnumerable<Footballer> Outfield => OnPitch.Where(player => !player.IsKeeper);
    public IEnumerable<Footballer> Bench => Squad.Where(player => player.Slot == null);

    public bool Coached => entrant.Coached;
    public MatchRules Rules { get; }
    public Conf.WeatherDefine? Climate { get; }

    /// <summary>The bonuses that it plays with now: those it came with, and its supporters' so far.</summary>
    public List<Proto.MatchReport.Types.Buff> Buffs { get; }

    /// <summary>What its bonuses multiply every attribute by.</summary>
    public float Bonus { get; private set; }

    public void Cheer(Proto.MatchReport.Types.Buff buff)
    {
        Buffs.Add(buff);
        Bonus += buff.Value / 100f;
    }

    public int SubstitutionsLeft { get; private set; } = Substitutions;
    public Proto.Tactics Tactics
    {
        get => orders.Tactics;
        set => orders.Tactics = value;
    }

    /// <summary>How far the side commits forward: 0 is normal, below it defensive.</summary>
    public int Ambition =>
        Tactics.Mentality switch
        {
            Mentality.HardDefending => -2,
            Mentality.Defending => -1,
            Mentality.Attacking => 1,
            Mentality.HardAttacking => 2,
            _ => 0,
        };

    /// <summary>-1 for careful tackling, 1 for hard.</summary>
    public int Aggression => Math.Clamp((int)Tactics.TacklingStyle - 1, -1, 1);

    public uint Goals { get; set; }
    public uint ExtraTimeGoals { get; set; }
    public uint ShootOutGoals { get; set; }
    public uint Score => Goals + ExtraTimeGoals;

    /// <summary>Turns a point of the pitch into this side's view, in which it attacks +Y, and back.</summary>
    public Vector2 Orient(Vector2 point) => IsRed ? point : -point;

    /// <summary>The outfield player nearest to a point.</summary>
    public Footballer Nearest(Vector2 point, Footballer? except = null)
    {
        var (nearest, least) = (OnPitch[0], float.MaxValue);
        foreach (var player in OnPitch)
        {
            var distance = Vector2.DistanceSquared(player.Position, point);
            if (distance < least && player != except && !player.IsKeeper)
                (nearest, least) = (player, distance);
        }
        return nearest;
    }

    /// <summary>The man named for a set piece or, if he is not playing, the best at it.</summary>
    public Footballer Taker(int duty, Conf.AttrType skill) =>
        Outfield.FirstOrDefault(player => player.Number == orders.SetPieceTakers[duty])
        ?? Outfield.MaxBy(player => player.Attribute(skill))!;

    public List<Footballer> PenaltyOrder() =>
        [
            .. orders
                .SetPieceTakers.Take(PenaltyTakers)
                .SelectMany(number => Outfield.Where(player => player.Number == number))
                .Union(Outfield.OrderByDescending(player => player.Attribute(Conf.AttrType.PenaltyKick))),
        ];

    /// <summary>The substitute who suits a player's place best, if one may still come on.</summary>
    public Footballer? Understudy(Footballer player) =>
        SubstitutionsLeft == 0
            ? null
            : Bench
                .Where(other => !other.Record.Roles.Contains((uint)Conf.EnPlayerPlaceType.Gk))
                .MaxBy(other => (other.Record.Roles.Contains((uint)player.Slot!.Value.Place), other.Condition));

    /// <summary>Takes a player off; his replacement, if any, takes his place where he stood.</summary>
    public void Replace(Footballer leaving, Footballer? coming)
    {
        var index = OnPitch.IndexOf(leaving);
        if (coming == null)
        {
            OnPitch.RemoveAt(index);
            return;
        }
        (OnPitch[index], coming.Slot, coming.Position) = (coming, leaving.Slot, leaving.Position);
        SubstitutionsLeft--;
    }

    /// <summary>The substitutions that a new line-up calls for, or null if the rules do not allow it.</summary>
    public List<(Footballer Leaving, Footballer Coming)>? SubstitutionsFor(Proto.Squad.Types.Formation formation)
    {
        if (!formations.TryGetValue(formation.Type, out var slots))
            return null;
        var wanted = Places(formation, slots)
            .Where(place => place.Player.Slot == null || OnPitch.Contains(place.Player));
        var lineUp = wanted.OrderBy(place => place.Slot.Line).ToList();
        var coming = lineUp.Select(place => place.Player).Except(OnPitch).ToList();
        var leaving = OnPitch.Except(lineUp.Select(place => place.Player)).OrderBy(player => player.Line).ToList();
        if (coming.Count != leaving.Count || coming.Count > SubstitutionsLeft || lineUp[0].Slot.Line != Line.Goal)
            return null;

        // No frame can make a keeper of someone on the pitch: only a substitute for the keeper can go in goal.
        var keeper = lineUp[0].Player;
        var keepsGoal = keeper == Keeper || (coming.Contains(keeper) && leaving.Contains(Keeper));
        return keepsGoal ? [.. leaving.Zip(coming)] : null;
    }

    /// <summary>Moves those on the pitch to the places of a new line-up, whose substitutions have been made.</summary>
    public void Regroup(Setup setup)
    {
        orders.Formation = setup.Formation;
        foreach (var (duty, number) in setup.SetPieceTakers.Take(Takers).Index())
            orders.SetPieceTakers[duty] = number;
        foreach (var (player, slot) in Places(setup.Formation, formations[setup.Formation.Type]))
            if (OnPitch.Contains(player))
                player.Slot = slot;
    }

    /// <summary>The team as it stands now, with those on the pitch first.</summary>
    public Battle.Team ToWire()
    {
        var team = entrant.Team.Clone();
        team.Setup = orders.Clone();
        team.Buffs.Clear();
        team.Buffs.Add(Buffs);
        team.Setup.Formation.Players.Clear();
        team.Setup.Formation.Players.Add(
            formations[orders.Formation.Type].Select(slot => OnPitch.Find(player => player.Slot == slot)?.Number ?? 0)
        );
        team.Setup.BenchPlayers.Clear();
        team.Setup.BenchPlayers.Add(Bench.Select(player => player.Number));
        team.StarInfo ??= new();
        team.Goals = Score;
        team.RemainingSubstitutions = SubstitutionsLeft;
        team.Players.Add(OnPitch.Concat(Bench).Select(player => player.ToWire()));
        return team;
    }

    void TakePlaces()
    {
        var slots = formations[orders.Formation.Type];
        foreach (var (player, slot) in Places(orders.Formation, slots))
        {
            player.Slot = slot;
            OnPitch.Add(player);
        }
        if (OnPitch.Count > 0 && !OnPitch.Exists(player => player.IsKeeper))
            OnPitch[^1].Slot = slots.First(slot => slot.Line == Line.Goal);
    }

    IEnumerable<(Footballer Player, Slot Slot)> Places(Proto.Squad.Types.Formation formation, Slot[] slots) =>
        formation
            .Players.Zip(slots)
            .DistinctBy(place => place.First)
            .SelectMany(
                place => Squad.Where(player => player.Number == place.First),
                (place, player) => (player, place.Second)
            );
}
