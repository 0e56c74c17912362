using Mentality = Proto.Tactics.Types.Mentality;

namespace Vantor.Client.Club;

/// <summary>The squad tab: the club's formation on a small pitch, and its footballers by position.</summary>
[Layout(PageConfig.SubPageClubInfo_team)]
public sealed partial class SubPageClubInfo_team : SubPageBase
{
    /// <summary>The pitch's height in units, over which a line's markers are spread.</summary>
    public const float h = 254;

    /// <summary>The pitch's length in units, from the own goal line on the left.</summary>
    public const float Length = 480;

    public static readonly Vector2 KeeperPlace = new(-212, 0);

    const float MoveDelay = 0.3f;

    // Units to the metre: across, the widest rows (20 m from the middle) keep their markers on the pitch.
    const float AcrossPerMetre = (h - Marker) / 2 / 20;
    const float AlongPerMetre = 6;

    readonly List<Proto.PlayerBase> playerList = [];
    bool isInitloopListView;
    string clubName = "";

    public IReadOnlyList<Proto.PlayerBase> Players => playerList;

    public IReadOnlyList<Vector2> Targets { get; private set; } = [];

    public string FormationText => text_formation.Text;

    public override void Open(params object?[] args)
    {
        base.Open(args);
        if (isOpened)
            return;
        isOpened = true;
        var club = args.ElementAtOrDefault(0) as Proto.ViewClubInfoResponse ?? new();
        clubName = club.ClubName;
        jersey = club.HomeKit?.Jersey ?? 0;
        setFormation(club.Formation);
        setPlayers(club);
    }

    public override void ParentUIClose()
    {
        base.ParentUIClose();
        playerList.Clear();
    }

    /// <summary>Gathers the markers on the centre spot, then sends each to its place in the formation.</summary>
    public void setFormation(string formation)
    {
        foreach (var spot in spots)
        {
            spot.StopTweens();
            (spot.Offset, spot.Active) = (default, true);
        }
        text_formation.Text = LanguageManager.Format(
            "阵型：{0}",
            RichText.Escape(TeamManager.GetTeamFormationTextEx(formation))
        );
        if (!Enum.TryParse(formation, out enTeamFormation known) || !Enum.IsDefined(known))
        {
            // A formation that this client does not know shows no markers rather than a heap of them.
            Targets = [];
            foreach (var spot in spots)
                spot.Active = false;
            return;
        }
        var rows = TeamFormationTable.Instance.TeamFormationDic.GetValueOrDefault(formation) ?? [];
        var lines = FormationController.GetFormationLineStruct_attack(Mentality.Normal);
        Targets = Places(rows, lines, spots.Length);
        string shirt = GameImage.GetTeamClothIconFileName(jersey);
        foreach (var (spot, target) in spots.Zip(Targets))
        {
            spot.Show(shirt, 0);
            if (target != default)
                spot.SlideTo(target, Rng.Range(0.3f, 1f)).Delayed(MoveDelay);
        }
    }

    /// <summary>
    /// Where each of <paramref name="count"/> markers stands: the keeper in front of his goal, the others on their
    /// position's line, moved along and across the pitch as the formation's rows place them, so that a crowded line
    /// fans out as it does on the squad's own board; markers beyond the formation stay on the centre spot.
    /// </summary>
    public static Vector2[] Places(IReadOnlyList<Conf.TeamFormationDefine> rows, FormationLineStruct lines, int count)
    {
        // The depth of the keeper, the attack, the midfield and the defence, by formation line.
        float[] depths = [KeeperPlace.X, Depth(lines.line_attack), Depth(lines.line_middle), Depth(lines.line_deff)];
        var places = new Vector2[count];
        for (int i = 0; i < Math.Min(count, rows.Count); i++)
        {
            var row = rows[i];
            int line = GFormation.GetFormationLine(row.Name);
            // A team that attacks to the right has its left flank at the top.
            places[i] =
                line == GFormation.NoLine
                    ? KeeperPlace
                    : new(depths[line] + row.OffsetZ * AlongPerMetre, -row.OffsetX * AcrossPerMetre);
        }
        return places;

        static float Depth(float fraction) => fraction * Length - Length / 2;
    }

    /// <summary>Lists the footballers by position, goalkeepers first.</summary>
    public void setPlayers(Proto.ViewClubInfoResponse club)
    {
        playerList.Clear();
        playerList.AddRange(club.Players.OrderBy(player => player.PosType));
        isInitloopListView = true;
        loopListView.Bind<ClubOtherPlayerInfoItem>(
            playerList.Count,
            (row, index) =>
            {
                if (index < playerList.Count)
                    row.SetData(playerList[index], clubName, jersey);
            }
        );
        loopListView.ScrollToStart();
        Obj_empty.Active = playerList.Count == 0;
    }

    public bool IsListReady => isInitloopListView;
}
