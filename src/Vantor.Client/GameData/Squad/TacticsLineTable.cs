using static Proto.Tactics.Types;

namespace Vantor.Client.GameData;

/// <summary>How far up the pitch the three lines stand with each mentality.</summary>
public class TacticsLineTable : Table<TacticsLineTable>
{
    IReadOnlyList<Conf.TacticsLineDefine> rows = [];

    public override void Initialize(Conf.Config config) => rows = config.TacticsLine;

    public Conf.TacticsLineDefine? GetTacticsLineInfo(Mentality tac) =>
        rows.FirstOrDefault(row => row.Tactics == ConvertToEnTactics(tac));

    public static Conf.EnTactics ConvertToEnTactics(Mentality m) =>
        m is Mentality.Defending or Mentality.Attacking or Mentality.HardAttacking or Mentality.HardDefending
            ? (Conf.EnTactics)m
            : Conf.EnTactics.Normal;

    // The two enumerations number their values alike.
    public static Mentality ConvertToMentality(Conf.EnTactics m) => (Mentality)ConvertToEnTactics((Mentality)m);
}
