/*
 * Keeps the board's state as the server reports it and answers the pages' questions about it. Each
 * request stores its callback and is sent through LuckyShootModel, which passes the reply to the
 * matching OnHandleMessage; that updates the board first and completes the callback last, so
 * callers see the new state. Revealed ids are stored per level and slot, and most answers, such as
 * IsDouble and IsFinal, are derived from them through the config table. The started level and the
 * hand are kept in the local save instead.
 */
namespace Vantor.Client.LiveOps;

/// <summary>The lucky-shot board: six levels of twelve face-down slots. Levels are given by index, from 0.</summary>
[GlobalManager]
public sealed class LuckyShootManager : SingletonComponent<LuckyShootManager>
{
    const int _maxItem = 12;
    const int _maxLevel = 6;

    readonly PendingReply<Proto.LuckyShotInfoResponse> RequestLuckyShotInfoCallback = new();
    readonly PendingReply<Proto.LuckyShotOpenResponse> RequestLuckyShotOpenCallback = new();
    readonly PendingReply<Proto.LuckyShotResetResponse> RequestLuckyShotResetCallback = new();
    readonly uint[][] luckyShotLevels = [.. Enumerable.Range(0, _maxLevel).Select(_ => new uint[_maxItem])];
    /// <summary>
    /// Ids of the rewards that were revealed as doubled, kept by reward id and not by slot.
    /// </summary>
    readonly HashSet<uint> dicItemDouble = [];
    /// <summary>
    /// A count of levels, so the highest playable index is one less; 0 before the first reply.
    /// </summary>
    int _curMaxLevel;
    int _resetCount;
    long _endTime;

    /// <summary>
    /// The user's ID is part of the key, so that accounts on one device keep separate progress.
    /// </summary>
    static string StartedKey => $"LUCKY_SHOOT_DATA{GameDataManager.Instance.userData.ID}";

    static string HandKey => $"LUCKY_SHOOT_HAND{GameDataManager.Instance.userData.ID}";

    public static int GetMaxLevelConfig() => _maxLevel;

    /// <summary>The highest level that was started on this device, or -1.</summary>
    public static int GetCurOpenLevel() => LocalSave.LoadData_int(StartedKey, -1);

    /// <summary>
    /// The saved level may only rise: one equal to or below the stored level is logged and not
    /// saved.
    /// </summary>
    public static void SaveCurOpenLevel(int level)
    {
        if (GetCurOpenLevel() >= level)
            Log.Error(LogText.Of("SaveCurOpenLevel传入一个错误的参数 {0}", level));
        else
            LocalSave.SaveData_int(StartedKey, level);
    }

    /// <summary>Above 0 once the pointing hand has done its work.</summary>
    public static int GetHandType() => LocalSave.LoadData_int(HandKey, -1);

    public static void SaveHandType() => LocalSave.SaveData_int(HandKey, 1);

    [LoadStep(19)]
    public IEnumerator<Wait> asyncRequestLuckyShotInfo(Action<Proto.LuckyShotInfoResponse>? callback)
    {
        RequestLuckyShotInfo(callback);
        yield return RequestLuckyShotInfoCallback.Answered;
    }

    public void RequestLuckyShotInfo(Action<Proto.LuckyShotInfoResponse>? callback)
    {
        // The callback is stored before the message goes out, so that the reply finds it waiting.
        RequestLuckyShotInfoCallback.Expect(callback);
        LuckyShootModel.Instance.CToSLuckyShotInfo();
    }

    public void OnHandleMessage(Proto.LuckyShotInfoResponse reply)
    {
        // The reply describes the whole board, so old slots are cleared first; a slot missing from
        // it must not stay revealed.
        TurnAllFaceDown();
        (_curMaxLevel, _endTime, _resetCount) = (reply.Levels.Count, reply.EndTime, reply.ResetCount);
        foreach (var level in reply.Levels)
        {
            // Id 0 marks a slot that is still face down. Levels count from 1 in the message and
            // from 0 in the array, while slots count from 0 in both.
            foreach (var slot in level.Items.Where(slot => slot.Id != 0))
                Reveal((int)level.Level - 1, slot.Idx, slot.Id, slot.Double);
        }
        RequestLuckyShotInfoCallback.Complete(reply);
    }

    /// <summary><paramref name="level"/> counts from 1 here.</summary>
    public void RequestLuckyShotOpen(
        int idx,
        uint level,
        Action<Proto.LuckyShotOpenResponse>? callback,
        Action? refused = null
    )
    {
        RequestLuckyShotOpenCallback.Expect(callback, refused);
        LuckyShootModel.Instance.CToSLuckyShotOpen(idx, level);
    }

    public void OnHandleMessage(Proto.LuckyShotOpenResponse reply)
    {
        // The Max covers a board with no level counted yet: 0 becomes 2, since level 1 was just
        // played, while 3 becomes 4.
        if (reply.NextLevel is not null)
            _curMaxLevel = Math.Max(_curMaxLevel, 1) + 1;
        // The level is taken from the reward's config row. An unknown id gives -1, and Reveal then
        // stores nothing.
        int level = (int)(RowOf(reply.Id)?.Level ?? 0) - 1;
        // IsDouble is evaluated before the card is stored, so the doubling card does not count
        // itself as doubled; the cards opened after it on that level do.
        Reveal(level, reply.Idx, reply.Id, IsDouble(level));
        RequestLuckyShotOpenCallback.Complete(reply);
    }

    public void OnOpenRefused() => RequestLuckyShotOpenCallback.Fail();

    public void RequestLuckyShotReset(Action<Proto.LuckyShotResetResponse>? callback)
    {
        RequestLuckyShotResetCallback.Expect(callback);
        LuckyShootModel.Instance.CToSLuckyShotReset();
    }

    public void OnHandleMessage(Proto.LuckyShotResetResponse reply)
    {
        TurnAllFaceDown();
        (_curMaxLevel, _resetCount) = (1, _resetCount - 1);
        // Written directly, because SaveCurOpenLevel refuses to go down. With -1 stored, level 0
        // can be saved as started again.
        LocalSave.SaveData_int(StartedKey, -1);
        RequestLuckyShotResetCallback.Complete(reply);
    }

    /// <summary>The highest level that can be played.</summary>
    public int GetMaxLevel() => _curMaxLevel - 1;

    /// <summary>The reward id in each slot; 0 while it is face down.</summary>
    public IReadOnlyList<uint> GetDicByLevel(int level) => luckyShotLevels.ElementAtOrDefault(level) ?? [];

    /// <summary>Whether the level's doubling card has been revealed.</summary>
    public bool IsDouble(int level) => GetDicByLevel(level).Any(id => RowOf(id)?.Double == 1);

    public bool IsItemDouble(uint id) => dicItemDouble.Contains(id);

    /// <summary>
    /// A level outside the board also counts as empty, since it yields an empty list.
    /// </summary>
    public bool IsCurPageEmpty(int level) => GetDicByLevel(level).All(id => id == 0);

    /// <summary>Whether the last goal card has been found and the board can be reset.</summary>
    public bool IsFinal() =>
        _resetCount > 0 && _curMaxLevel == _maxLevel && luckyShotLevels[^1].Any(id => RowOf(id)?.Football == 1);

    public int GetResetCount() => _resetCount;

    public long GetLongTime() => _endTime;

    static Conf.LuckyShotDefine? RowOf(uint id) => id == 0 ? null : LuckyShootTable.Instance.GetConfig(id);

    void TurnAllFaceDown()
    {
        Array.ForEach(luckyShotLevels, Array.Clear);
        dicItemDouble.Clear();
    }

    /// <summary>
    /// Stores one revealed card. The id must have a config row and the position must lie on the
    /// board; otherwise the board is left unchanged.
    /// </summary>
    void Reveal(int level, int slot, uint id, bool doubled)
    {
        if (!Known.Row(RowOf(id), "lucky-shot", id))
            return;
        if (level is < 0 or >= _maxLevel || slot is < 0 or >= _maxItem)
        {
            Log.Error($"The lucky-shot board has no slot {slot} on level {level + 1}");
            return;
        }
        luckyShotLevels[level][slot] = id;
        if (doubled)
            dicItemDouble.Add(id);
    }
}
