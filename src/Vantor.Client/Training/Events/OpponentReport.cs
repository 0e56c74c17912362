using Place = Conf.EnPlayerPlaceType;

namespace Vantor.Client.Training;

/// <summary>What the coach reads from the next opponent: who stands out, where they are weak, and what to play.</summary>
public static class OpponentReport
{
    /// <summary>How many stars apart make a club much stronger or weaker.</summary>
    public const int DELSTAR = 4;

    /// <summary>The side to attack, from the weakest footballer's place.</summary>
    public enum WeakSide
    {
        Right = 1,
        Middle = 2,
        Left = 3,
        Keeper = 4,
    }

    /// <summary>
    /// The opponent's best footballer: the most stars, and of equal stars the higher place number. Only stars count;
    /// a badge does not.
    /// </summary>
    public static Proto.PlayerBase? Best(IEnumerable<Proto.PlayerBase> players)
    {
        Proto.PlayerBase? best = null;
        uint stars = 0;
        int place = 0;
        foreach (var player in players)
        {
            uint star = player.StarInfo?.Star ?? 0;
            if (star > stars || star == stars && player.PosType > place)
                (best, stars, place) = (player, star, player.PosType);
        }
        return best;
    }

    /// <summary>The weakest footballer who is not a striker: the fewest stars, and of equal stars the higher place number.</summary>
    public static Proto.PlayerBase? Weakest(IEnumerable<Proto.PlayerBase> players)
    {
        Proto.PlayerBase? weakest = null;
        uint stars = 99;
        int place = 0;
        foreach (var player in players.Where(player => player.PosType != (int)Place.St))
        {
            uint star = player.StarInfo?.Star ?? 0;
            if (star < stars || star == stars && player.PosType > place)
                (weakest, stars, place) = (player, star, player.PosType);
        }
        return weakest;
    }

    /// <summary>The line-up slot of a shirt number, the last one if it is there twice; -1 when he is not in the line-up.</summary>
    public static int SlotOf(IReadOnlyList<uint> lineup, uint number)
    {
        for (int slot = lineup.Count - 1; slot >= 0; slot--)
            if (lineup[slot] == number)
                return slot;
        return -1;
    }

    public static WeakSide SideOf(int place) =>
        (Place)place switch
        {
            Place.Dr or Place.Wbr or Place.Mr or Place.Amr => WeakSide.Right,
            Place.Dc or Place.Mc or Place.Dmc or Place.Amc or Place.St => WeakSide.Middle,
            Place.Dl or Place.Wbl or Place.Ml or Place.Aml => WeakSide.Left,
            _ => WeakSide.Keeper,
        };

    public static string SideText(WeakSide side) =>
        side switch
        {
            WeakSide.Right => "对方的右路球员较弱，我们可以选择加强左路进攻，创造更多机会！",
            WeakSide.Middle => "对方的中路球员较弱，我们可以选择加强中路进攻，创造更多机会！",
            WeakSide.Left => "对方的左路球员较弱，我们可以选择加强右路进攻，创造更多机会！",
            _ => "对方的门将较弱，我们可以选择更强的进攻球员，加强射门！",
        };

    /// <summary>The warning about the best footballer, by his place; empty for a place outside the pitch.</summary>
    public static string WarningKey(int place) =>
        place switch
        {
            0 => "对方的核心球员<color=#FFA301>{0}</color>扑救能力较强，在比赛中需要创造更多进攻机会。",
            >= 1 and <= 5 => "对方的核心球员<color=#FFA301>{0}</color>防守能力较强，在比赛中需要注意避开拦截。",
            >= 6 and <= 10 => "对方的核心球员<color=#FFA301>{0}</color>组织能力较强，在比赛中需要注意加强防守。",
            >= 11 and <= 13 => "对方的核心球员<color=#FFA301>{0}</color>进攻能力较强，在比赛中需要注意加强防守。",
            _ => "",
        };

    /// <summary>How the opponent compares, from our stars minus theirs.</summary>
    public static string StrengthWord(int delStar) =>
        delStar >= DELSTAR ? "弱鸡的"
        : delStar <= -DELSTAR ? "强大的"
        : "实力相当的";

    /// <summary>
    /// The four recommendations, as the rows show them: mentality (0 defending, 1 balanced, 2 attacking), passing
    /// direction (the weak side), passing style and tackling style (1 short or easy, 2 mixed or normal, 3 long or hard).
    /// </summary>
    public static int[] Recommendations(int delStar, WeakSide side)
    {
        int band =
            delStar >= DELSTAR ? 0
            : delStar <= -DELSTAR ? 2
            : 1;
        return [2 - band, (int)side, band + 1, band + 1];
    }

    /// <summary>Whether a recommendation is what the setup plays already.</summary>
    public static bool IsApplied(int index, int value, TeamSetupData setup) =>
        index switch
        {
            0 => value == (int)setup.CurTactics,
            1 => value == (int)WeakSide.Keeper
                || setup.CurPassDirection.Count == 1 && value == (int)setup.CurPassDirection[0] + 1,
            2 => value == (int)setup.CurPassMode + 1,
            3 => value == (int)setup.CurTackleMode + 1,
            _ => false,
        };

    /// <summary>The setup to save for a recommendation: a copy of the given one with that one tactic changed.</summary>
    public static Proto.Squad.Types.Setup Applied(int index, int value, TeamSetupData setup)
    {
        var changed = setup.GetSetup();
        var tactics = changed.Tactics;
        switch (index)
        {
            case 0:
                tactics.Mentality = (Proto.Tactics.Types.Mentality)value;
                break;
            case 1 when value is >= 1 and <= 3:
                tactics.FocusPassing.Clear();
                tactics.FocusPassing.Add((Proto.Tactics.Types.FocusPassing)(value - 1));
                break;
            case 2:
                tactics.PassingStyle = (Proto.Tactics.Types.PassingStyle)(value - 1);
                break;
            case 3:
                tactics.TacklingStyle = (Proto.Tactics.Types.TacklingStyle)(value - 1);
                break;
        }
        return changed;
    }
}
