/*
 * Keeps the special training rows in config order and returns the first with the given id, or null
 * when there is none.
 */
namespace Vantor.Client.GameData;

/// <summary>The coaches on offer for special training.</summary>
public class SpecialTrainingTable : Table<SpecialTrainingTable>
{
    IReadOnlyList<Conf.SpecialTrainingSolutionDefine> rows = [];

    public override void Initialize(Conf.Config config) => rows = config.SpecialTrainingSolution;

    public Conf.SpecialTrainingSolutionDefine? GetSpecialTrainingSolution(int id) =>
        rows.FirstOrDefault(row => row.Id == id);
}
