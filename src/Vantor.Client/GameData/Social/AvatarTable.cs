/*
 * Combines two row lists with four account limits taken from key and value settings. Avatars are
 * found by id and training levels by level, both by scanning. The limits are private fields, so
 * that Initialize can pass them by reference, and are read through members without setters.
 */
namespace Vantor.Client.GameData;

/// <summary>The profile pictures, the limits of an account and the club's training levels.</summary>
public class AvatarTable : Table<AvatarTable>
{
    int renameGoldCost;
    int _maxMailSaveCount;
    int dailyMaxLikes;
    int maxFriendCount;

    public static int RenameGoldCost => Instance.renameGoldCost;

    public int DailyMaxLikes => dailyMaxLikes;
    public int MaxFriendNum => maxFriendCount;
    public IReadOnlyList<Conf.AvatarDefine> itemList { get; private set; } = [];
    public IReadOnlyList<Conf.TrainingLevelDefine> trainingLevelList { get; private set; } = [];

    public override void Initialize(Conf.Config config)
    {
        (itemList, trainingLevelList) = (config.Avatar, config.TrainingLevel);
        // For each of these limits a malformed value becomes 1, an absent key changes nothing, and
        // the last of several rows with the key counts.
        config.CharacterMisc.Read("renameGoldCost", ref renameGoldCost, fallback: 1);
        config.CharacterMisc.Read("maxMailSaveCount", ref _maxMailSaveCount, fallback: 1);
        config.CharacterMisc.Read("dailyMaxLikes", ref dailyMaxLikes, fallback: 1);
        config.CharacterMisc.Read("maxFriendCount", ref maxFriendCount, fallback: 1);
    }

    public Conf.AvatarDefine? GetAvatar(uint id) => itemList.FirstOrDefault(row => row.Id == id);

    public Conf.TrainingLevelDefine? GetTrainLevelDefine(uint level) =>
        trainingLevelList.FirstOrDefault(row => row.Level == level);

    public int GetMaxMailSaveCount() => _maxMailSaveCount;
}
