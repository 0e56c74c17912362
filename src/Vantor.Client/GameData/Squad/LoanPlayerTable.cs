namespace Vantor.Client.GameData;

/// <summary>The three tracks of challenges that each end in a loan footballer.</summary>
public class LoanPlayerTable : Table<LoanPlayerTable>
{
    const int Tracks = 3;
    const int IdsPerTrack = 10;
    const int LastStep = 2;

    Dictionary<uint, Conf.LoanInstanceDefine> LoanInstanceList = [];

    public override void Initialize(Conf.Config config) =>
        LoanInstanceList = config.LoanInstance.UniqueBy(row => row.Id);

    public Conf.LoanInstanceDefine? GetLoanDefine(uint configId) => LoanInstanceList.GetValueOrDefault(configId);

    public Conf.LoanInstanceDefine? GetLoanDefine(int configId) => GetLoanDefine((uint)configId);

    /// <summary>The steps of a track, counted from 1.</summary>
    public List<Conf.LoanInstanceDefine> GetLoanDefineList(int level) =>
        [.. LoanInstanceList.Values.Where(row => row.Id / IdsPerTrack == level)];

    /// <summary>The step that describes a track's footballer.</summary>
    public Conf.LoanInstanceDefine? GetLoanPlayerInfoByLevel(int index) =>
        index is >= 1 and <= Tracks ? GetLoanDefine(index * IdsPerTrack + LastStep) : null;
}
