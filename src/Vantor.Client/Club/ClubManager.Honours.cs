/*
 * Keeps the latest honours reply and compares its title counts with the counts saved locally as
 * seen, which decides whether the gloryCup badges show. A reply replaces the stored honours and
 * checks the badge before its callback runs; SaveAllNum marks the current counts as seen and hides
 * the badges. The saved counts are keyed by competition and user id, so the user data must be
 * present first.
 */
namespace Vantor.Client.Club;

// The titles won, and the badge for those that the player has not looked at yet.
partial class ClubManager
{
    /// <summary>
    /// Decides both which competitions can raise the badge and the order that GetCupUintByIndex
    /// exposes.
    /// </summary>
    static readonly uint[] cupList =
    [
        (uint)Proto.MatchType.League,
        (uint)Proto.MatchType.Championship,
        (uint)Proto.MatchType.SuperLeague,
        (uint)Proto.MatchType.Cup,
        (uint)Proto.MatchType.WinnerCup,
    ];

    readonly PendingReply<Proto.ClubHonorInfoResponse> HonorInfoCallback = new();
    /// <summary>
    /// Starts as an empty reply, so the getters work before the first answer.
    /// </summary>
    Proto.ClubHonorInfoResponse _curSaveHonorInfo = new();

    [LoadStep(20)]
    public IEnumerator<Wait> asyncRequestHonorInfo(Action<Proto.ClubHonorInfoResponse>? callback)
    {
        RequestHonorInfo(callback);
        yield return HonorInfoCallback.Answered;
    }

    public void RequestHonorInfo(Action<Proto.ClubHonorInfoResponse>? callback)
    {
        HonorInfoCallback.Expect(callback);
        ClubModel.Instance.CToSHonorInfo();
    }

    public void OnHandleMessage(Proto.ClubHonorInfoResponse reply)
    {
        _curSaveHonorInfo = reply;
        CheckRp();
        HonorInfoCallback.Complete(reply);
    }

    public Proto.ClubHonorInfoResponse GetCurHonorinfo() => _curSaveHonorInfo;

    /// <summary>
    /// A copy, so a caller can change it without touching the stored honours.
    /// </summary>
    public Dictionary<uint, int> GetHonorDic() => new(_curSaveHonorInfo.Honors);

    /// <summary>
    /// An index outside the list gives 0 instead of an exception.
    /// </summary>
    public uint GetCupUintByIndex(int index) => cupList.ElementAtOrDefault(index);

    public int GetCupNum() => cupList.Length;

    /// <summary>How many titles of the competition the player has seen on the honours page.</summary>
    public int GetSaveNum(uint cup) => LocalSave.LoadData_int(SeenKey(cup));

    public void SaveAllNum()
    {
        foreach (uint cup in cupList.Where(cup => Titles(cup) != 0))
            LocalSave.SaveData_int(SeenKey(cup), Titles(cup));
        ShowHonoursBadge(false);
    }

    static string SeenKey(uint cup) => $"GloryCup{cup}{GameDataManager.Instance.userData.ID}";

    static void ShowHonoursBadge(bool shown)
    {
        ObserverConfig.change_redDot.Broadcast("gloryCup", shown, null);
        ObserverConfig.change_redDot.Broadcast("gloryCup.page1", shown, null);
    }

    /// <summary>
    /// A competition that the reply does not mention counts as 0 titles.
    /// </summary>
    int Titles(uint cup) => _curSaveHonorInfo.Honors.GetValueOrDefault(cup);

    /// <summary>
    /// One competition is enough: 3 titles with 2 seen shows the badge, 3 with 3 does not.
    /// </summary>
    void CheckRp() => ShowHonoursBadge(cupList.Any(cup => Titles(cup) > GetSaveNum(cup)));
}
