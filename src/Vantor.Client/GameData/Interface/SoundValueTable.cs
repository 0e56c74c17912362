/*
 * Looks up a volume by sound name, the first row of a name winning.
 */
namespace Vantor.Client.GameData;

/// <summary>The volume of each sound and music track.</summary>
public class SoundValueTable : Table<SoundValueTable>
{
    Dictionary<string, Conf.SoundValueDefine> SoundValueDic = [];

    public override void Initialize(Conf.Config config) => SoundValueDic = config.SoundValue.FirstBy(row => row.Name);

    /// <summary>
    /// Only a missing row gives 1; a configured 0 stays 0.
    /// </summary>
    public float GetSoundValue(string soundName) => SoundValueDic.GetValueOrDefault(soundName)?.Value ?? 1;
}
