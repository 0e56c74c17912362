namespace Vantor.Client.GameData;

/// <summary>The countries.</summary>
public class CountryTable : Table<CountryTable>
{
    IReadOnlyList<Conf.CountryDefine> rows = [];

    public override void Initialize(Conf.Config config) => rows = config.Country;

    // By index: a list's rows ask it for their flags as they scroll into view.
    public Conf.CountryDefine? GetCountry(uint country)
    {
        for (int i = 0; i < rows.Count; i++)
        {
            if (rows[i].Id == country)
                return rows[i];
        }
        return null;
    }

    /// <summary>The countries that a club can choose, in the pickers' order.</summary>
    public List<Conf.CountryDefine> GetAll() =>
        [.. rows.Where(row => row.Selectable != 0).OrderBy(row => row.SortOrder)];
}
