namespace Vantor.Client.GameData;

/// <summary>The countries.</summary>
public class CountryTable : Table<CountryTable>
{
    IReadOnlyList<Conf.CountryDefine> rows = [];

    public override void Initialize(Conf.Config config) => rows = config.Country;

    public Conf.CountryDefine? GetCountry(uint country) => rows.FirstOrDefault(row => row.Id == country);

    /// <summary>The countries that a club can choose, in the pickers' order.</summary>
    public List<Conf.CountryDefine> GetAll() =>
        [.. rows.Where(row => row.Selectable != 0).OrderBy(row => row.SortOrder)];
}
