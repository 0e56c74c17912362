using static Proto.Squad.Types;
using static Proto.Tactics.Types;

namespace Vantor.Client.Squad;

/// <summary>One team sheet: formation, tactics, set-piece takers and bench. Footballers go by shirt number; 0 is nobody.</summary>
public sealed class TeamSetupData
{
    public const int PenaltyTakers = 5;
    public const int FreeKickSlot = 5;
    public const int CaptainSlot = 6;
    public const int CornerSlot = 7;
    public const int TakerSlots = 8;

    /// <summary>The halves that <see cref="Clone(TeamSetupData, int)"/> copies.</summary>
    public const int LineUpPart = 1,
        TacticsPart = 2;

    public int index;
    public Mentality CurTactics = Mentality.Normal;
    public PassingStyle CurPassMode = PassingStyle.Mixed2;
    public TacklingStyle CurTackleMode = TacklingStyle.Normal2;

    /// <summary>Switches of the tactics editor that never travel on the wire.</summary>
    public bool IsDef_counterattack,
        IsOffside_trap;

    public TeamSetupData() { }

    /// <summary>Takes the client-only switches of another setup, such as the squad's for a match's copy.</summary>
    public void TakeSwitches(TeamSetupData? from) =>
        (IsDef_counterattack, IsOffside_trap) = (
            from?.IsDef_counterattack ?? IsDef_counterattack,
            from?.IsOffside_trap ?? IsOffside_trap
        );

    public TeamSetupData(Setup setup)
    {
        index = setup.Index;
        UpdateForMessage(setup);
    }

    public GFormation TeamFormation { get; } = new();
    public List<FocusPassing> CurPassDirection { get; } = [];
    public uint[] set_piece_takers { get; } = new uint[TakerSlots];
    public List<uint> bench_players { get; } = [];

    public ref uint freekickPlayer_set => ref set_piece_takers[FreeKickSlot];
    public ref uint captainPlayer_set => ref set_piece_takers[CaptainSlot];
    public ref uint cornerPlayer_set => ref set_piece_takers[CornerSlot];

    (Mentality, PassingStyle, TacklingStyle, bool, bool) Style =>
        (CurTactics, CurPassMode, CurTackleMode, IsDef_counterattack, IsOffside_trap);

    /// <summary>Applies a record of the same index. An absent formation, tactics or taker stays as it was; the bench is replaced.</summary>
    public void UpdateForMessage(Setup setup)
    {
        if (setup.Index != index)
            return;
        TeamFormation.UpdateForMessage(setup.Formation);
        if (setup.Tactics is { } tactics)
        {
            (CurTactics, CurPassMode, CurTackleMode) = (tactics.Mentality, tactics.PassingStyle, tactics.TacklingStyle);
            Replace(CurPassDirection, tactics.FocusPassing);
        }
        foreach (var (slot, number) in setup.SetPieceTakers.Take(TakerSlots).Index())
            set_piece_takers[slot] = number;
        Replace(bench_players, setup.BenchPlayers.Distinct());
    }

    public Setup GetSetup()
    {
        var setup = GetSetup_formation();
        setup.Tactics = GetSetup_tactics().Tactics;
        return setup;
    }

    /// <summary>Leaves the formation out when the other setup has the same.</summary>
    public Setup GetSetup(TeamSetupData? data)
    {
        var setup = GetSetup();
        if (data is not null && TeamFormation.CompareTo(data.TeamFormation))
            setup.Formation = null;
        return setup;
    }

    public Setup GetSetup_tactics() =>
        new()
        {
            Index = index,
            Tactics = new()
            {
                Mentality = CurTactics,
                FocusPassing = { CurPassDirection },
                PassingStyle = CurPassMode,
                TacklingStyle = CurTackleMode,
            },
        };

    public Setup GetSetup_formation() =>
        new()
        {
            Index = index,
            Formation = TeamFormation.GetFormationMessage(),
            SetPieceTakers = { set_piece_takers },
            BenchPlayers = { bench_players.Distinct() },
        };

    /// <summary>True when the two are equal.</summary>
    public bool CompareTo(TeamSetupData data) => CompareTo_formation(data) && CompareTo_setup(data);

    /// <summary>True when formation, takers and bench are equal.</summary>
    public bool CompareTo_formation(TeamSetupData data) =>
        TeamFormation.CompareTo(data.TeamFormation)
        && SameMembers(bench_players, data.bench_players)
        && set_piece_takers.SequenceEqual(data.set_piece_takers);

    /// <summary>True when the tactics are equal.</summary>
    public bool CompareTo_setup(TeamSetupData data) =>
        Style == data.Style && SameMembers(CurPassDirection, data.CurPassDirection);

    /// <summary>Makes this setup a copy of the other.</summary>
    public void Clone(TeamSetupData data)
    {
        index = data.index;
        Clone(data, LineUpPart);
        Clone(data, TacticsPart);
    }

    public void Clone(TeamSetupData data, int part)
    {
        if (part == TacticsPart)
        {
            (CurTactics, CurPassMode, CurTackleMode, IsDef_counterattack, IsOffside_trap) = data.Style;
            Replace(CurPassDirection, data.CurPassDirection);
        }
        else if (part == LineUpPart)
        {
            data.set_piece_takers.CopyTo(set_piece_takers, 0);
            ReplaceDistinct(bench_players, data.bench_players);
            TeamFormation.Clone(data.TeamFormation);
        }
    }

    /// <summary>How many of this line-up sat on the other's bench.</summary>
    public int CountSwitchPlayerNum(TeamSetupData olddata) =>
        TeamFormation.allPos.Count(pos => olddata.bench_players.Contains(pos.playerNumber));

    /// <summary>Whether he takes a penalty.</summary>
    public bool PlayerIsBeUsed(uint number) => set_piece_takers.AsSpan(0, PenaltyTakers).Contains(number);

    public bool PlayerIsInFormation(uint number) =>
        TeamManager.GetFormationPos(number, TeamFormation.allPos) is not null;

    static bool SameMembers<T>(List<T> these, List<T> those) => these.Count == those.Count && these.All(those.Contains);

    // Without a query: a match copies the bench at every substitution. The bench has a handful of numbers.
    static void ReplaceDistinct(List<uint> list, List<uint> items)
    {
        if (ReferenceEquals(list, items))
        {
            Replace(list, items.Distinct());
            return;
        }
        list.Clear();
        foreach (uint number in items)
        {
            if (!list.Contains(number))
                list.Add(number);
        }
    }

    static void Replace<T>(List<T> list, IEnumerable<T> items)
    {
        if (items is List<T> other && !ReferenceEquals(other, list))
        {
            list.Clear();
            list.AddRange(other);
            return;
        }
        T[] copy = [.. items];
        list.Clear();
        list.AddRange(copy);
    }
}
