/*
 * Keeps the morale levels and the reasons for them as two lists straight from the config, and
 * scans them for the first match, giving null when there is none.
 */
namespace Vantor.Client.GameData;

/// <summary>The morale levels and the reasons for them.</summary>
public class MoraleTable : Table<MoraleTable>
{
    IReadOnlyList<Conf.MoraleDefine> levels = [];
    IReadOnlyList<Conf.MoraleDescDefine> reasons = [];

    public override void Initialize(Conf.Config config) => (levels, reasons) = (config.Morale, config.MoraleDesc);

    public Conf.MoraleDescDefine? GetMoraleDescDefine(Conf.MoraleDesc id) =>
        reasons.FirstOrDefault(row => row.Id == id);

    /// <summary>
    /// When no reason matches, a null text id goes on to GetLanguageString.
    /// </summary>
    public string GetMoraleDescText(uint type) =>
        LanguageManager.GetLanguageString(GetMoraleDescDefine((Conf.MoraleDesc)type)?.Desc);

    public Conf.MoraleDefine? GetMoraleDefine(Conf.MoraleType type) => levels.FirstOrDefault(row => row.Type == type);
}
