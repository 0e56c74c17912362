using static Vantor.Client.Grounds.enTrainType;

namespace Vantor.Client.Grounds;

/// <summary>The drills of the training field. From 0 on, each has its equipment and the clip "train" + its value.</summary>
public enum enTrainType
{
    none = -2,
    run,
    pass,
    shoot,

    /// <summary>Slalom.</summary>
    raozhuang,

    /// <summary>Hurdles.</summary>
    kualan,

    /// <summary>Ladder.</summary>
    tizi,

    /// <summary>Keeping the ball up.</summary>
    dianqiu,

    /// <summary>Sit-ups.</summary>
    yangwoqizuo,

    /// <summary>Press-ups.</summary>
    fuwocheng,
    yoga,

    /// <summary>Leg stretches.</summary>
    yatui,

    /// <summary>Hip circles.</summary>
    niuyao,

    /// <summary>Dives.</summary>
    jiashuai,

    /// <summary>Tyres.</summary>
    luntai,
}

/// <summary>Chooses which drills are set up on the training field, and where.</summary>
public sealed class TrainManager : Singleton<TrainManager>
{
    const uint FirstFieldRow = 201;
    const int GoalLocation = 0;

    static readonly int[][] cdAllList =
    [
        [0, 3],
        [4, 5],
        [0, 1, 2],
        [3, 4, 5],
    ];
    static readonly Dictionary<long, enTrainType> DrillOfProgram = new()
    {
        [102] = dianqiu,
        [103] = tizi,
        [104] = yangwoqizuo,
        [107] = fuwocheng,
        [108] = jiashuai,
        [109] = raozhuang,
        [110] = pass,
        [111] = niuyao,
        [112] = luntai,
        [113] = kualan,
        [114] = yatui,
    };

    /// <summary>The locations in use.</summary>
    public int[] cdList { get; private set; } = [];

    /// <summary>The drills that the field offers at its level.</summary>
    public List<enTrainType> getTypeList { get; } = [];

    public int[] getCdList() => cdList = Rng.Pick(cdAllList);

    /// <summary>Whether the location in front of the goal is in use.</summary>
    public bool getIsGetSheMen() => cdList.Contains(GoalLocation);

    public void getTrainSport()
    {
        if (GBuildManager.Instance.GetBuilding(BuildingKind.Train) is not { } field)
            return;
        getTypeList.Clear();
        for (uint row = FirstFieldRow; row <= field.building.ConfId; row++)
        {
            var programs = BuildTable.Instance.getBuildItem(row)?.TrainPrograms ?? [];
            getTypeList.AddRange(
                programs.Select(id => DrillOfProgram.GetValueOrDefault(id, none)).Where(kind => kind != none)
            );
        }
    }

    /// <summary>Draws a plan. With fewer drills on offer than locations, only the shooting can be set up.</summary>
    public IEnumerable<(int Location, enTrainType Kind)> Plan(bool isYoga)
    {
        if (isYoga)
            return [(GoalLocation, yoga)];
        getCdList();
        getTrainSport();
        List<enTrainType> typeList = getIsGetSheMen() && Rng.Range(0, 100) > 50 ? [shoot] : [];
        if (getTypeList.Count >= cdList.Length)
            typeList.AddRange(getTypeList.OrderBy(_ => Rng.Value));
        return cdList.Zip(typeList);
    }
}
