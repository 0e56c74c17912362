/*
 * Groups today's drills by pitch line and shows one group at a time. Open rebuilds drillsDic and
 * projectList from the response, sorts each group, fills the tiles and shows the attack line.
 * After that a toggle goes through OnLine to ShowLine, which reads the prepared groups without
 * asking for data again; ParentUIClose empties them.
 */
namespace Vantor.Client.Drills;

/// <summary>Today's booked drills, one pitch line at a time, under a tile for each kind booked.</summary>
public sealed partial class SubPage_train : SubPageBase
{
    /// <summary>The lines of the four toggles: attack, midfield, defence, goalkeeper.</summary>
    public static readonly int[] Lines =
    [
        GFormation.AttackLine,
        GFormation.MidfieldLine,
        GFormation.DefenceLine,
        GFormation.NoLine,
    ];

    public Proto.DrillsInfoResponse? response { get; private set; }
    /// <summary>
    /// Keyed by formation line; a line without drills has no entry after Open, so readers use
    /// TryGetValue.
    /// </summary>
    public Dictionary<int, List<Proto.GameDrills>> drillsDic { get; } = [];
    public List<uint> projectList { get; } = [];

    /// <summary>The line shown.</summary>
    public int CurLine { get; private set; } = GFormation.AttackLine;

    PageSmallGameList? parent => field ??= Node.GetAbove<PageSmallGameList>();

    public override void Open(params object?[] args)
    {
        base.Open(args);
        // Uses the response passed as first argument, and otherwise the one held by the page
        // above.
        response = args is [Proto.DrillsInfoResponse reply, ..] ? reply : parent?.response;
        drillsDic.Clear();
        projectList.Clear();
        foreach (var drill in response?.List ?? [])
        {
            // Keeps each type once, in the order first met: types 3, 5, 3 give the list 3, 5.
            if (DrillsTable.Instance.GetDrillsDefine(drill.ConfId) is { } row && !projectList.Contains(row.Type))
                projectList.Add(row.Type);
            // A drill whose footballer is not found gets no row, though its kind has already been
            // counted for the tiles.
            if (TeamManager.Instance.GetPlayerData(drill.FootballerId) is { } player)
            {
                int line = GFormation.GetFormationLineWithGoodPlace(player.goodPlace);
                if (!drillsDic.TryGetValue(line, out var list))
                    drillsDic[line] = list = [];
                list.Add(drill);
            }
        }
        foreach (var list in drillsDic.Values)
            list.Sort(Compare);
        // Tiles beyond the booked kinds receive 0, which makes them transparent while they keep
        // their place. With 4 kinds, tiles 0 to 3 are filled and 4 to 12 get 0.
        for (int i = 0; i < projectItems.Length; i++)
            projectItems[i].SetData(i < projectList.Count ? projectList[i] : 0);
        isOpened = true;
        lineToggles.Index = 0;
        ShowLine(GFormation.AttackLine);
    }

    public override void ParentUIClose()
    {
        items.Clear();
        drillsDic.Clear();
        projectList.Clear();
        base.ParentUIClose();
    }

    /// <summary>Those with tries left first; among equals, the higher star rating.</summary>
    public static int Compare(Proto.GameDrills a, Proto.GameDrills b)
    {
        int max = DrillsTable.DayMaxTrainMaxCount;
        bool leftA = a.Count < max;
        bool leftB = b.Count < max;
        // Tries decide before stars: a drill with a try left goes ahead of a used-up one, however
        // high the other's rating.
        if (leftA != leftB)
            return leftA ? -1 : 1;
        var (starA, starB) = (
            TeamManager.Instance.GetPlayerData(a.FootballerId)?.starInfo,
            TeamManager.Instance.GetPlayerData(b.FootballerId)?.starInfo
        );
        if (starA is null || starB is null)
            return 0;
        // The operands are swapped to sort downwards, and Star counts only when the badges are
        // equal: badge 2 with star 1 comes before badge 1 with star 5.
        int badge = starB.Badge.CompareTo(starA.Badge);
        return badge != 0 ? badge : starB.Star.CompareTo(starA.Star);
    }

    public void ShowLine(int line)
    {
        CurLine = line;
        // Cleared before the check for an empty line, so that the rows of the previous line do not
        // stay under the notice.
        items.Clear();
        if (NewInfoPopupTipManager.Exists)
            NewInfoPopupTipManager.Instance.RemoveTip(8);
        if (!drillsDic.TryGetValue(line, out var list) || list.Count == 0)
        {
            tip_noPlayer.Active = true;
            return;
        }
        tip_noPlayer.Active = false;
        items.SetData(list);
        // Alternate backgrounds go by the row's place, whoever fills it.
        foreach (var (row, index) in items.GetItemList().Select((row, index) => (row, index)))
            row.Widget.Skin = index % 2 == 0 ? Theme.Card : Theme.Well;
    }

    void OnLine(int index)
    {
        // Toggles are ignored while isOpened is false, as the groups may not be built yet; the
        // length check guards the lookup in Lines.
        if (isOpened && index < Lines.Length)
            ShowLine(Lines[index]);
    }
}
