using static Proto.Tactics.Types;

namespace Vantor.Client.Squad;

/// <summary>Where the three lines stand, as fractions of the pitch's length.</summary>
public readonly record struct FormationLineStruct(float line_deff, float line_middle, float line_attack);

/// <summary>The line positions of each mentality, without the ball and with it.</summary>
public static class FormationController
{
    public static FormationLineStruct GetFormationLineStruct_deff(Mentality tactic) =>
        Row(tactic) is { } row ? new(row.Deffense.Deff, row.Middle.Deff, row.Attack.Deff) : default;

    public static FormationLineStruct GetFormationLineStruct_attack(Mentality tactic) =>
        Row(tactic) is { } row ? new(row.Deffense.Atta, row.Middle.Atta, row.Attack.Atta) : default;

    static Conf.TacticsLineDefine? Row(Mentality tactic)
    {
        var row = TacticsLineTable.Instance.GetTacticsLineInfo(tactic);
        if (row is null)
            Log.Missing("TacticsLine row", $"{tactic}");
        return row;
    }
}
