/*
 * Five independent lookups over footballers' attribute and trait rows, each filled by its own
 * Initialize and empty until then. Four of them index their rows by the id written as text, so
 * callers pass a string. The last keeps a list and scans it by integer id. An unknown id gives
 * null in all five.
 */
namespace Vantor.Client.GameData;

/// <summary>The outfield attributes of named footballers.</summary>
public class PlayerAttributeTable : Table<PlayerAttributeTable>
{
    Dictionary<string, Conf.PlayerAttributeDefine> rows = [];

    /// <summary>
    /// The id is formatted because lookups come with a string: a row with id 1024 is found under
    /// "1024".
    /// </summary>
    public override void Initialize(Conf.Config config) => rows = config.PlayerAttribute.FirstBy(row => $"{row.Id}");

    /// <summary>
    /// The id must not be null, since a dictionary throws on a null key.
    /// </summary>
    public Conf.PlayerAttributeDefine? GetPlayerAttributeInfo(string id) => rows.GetValueOrDefault(id);
}

/// <summary>The goalkeeping attributes of named footballers.</summary>
public class GKAttributeTable : Table<GKAttributeTable>
{
    Dictionary<string, Conf.GKAttributeDefine> rows = [];

    public override void Initialize(Conf.Config config) => rows = config.GKAttribute.FirstBy(row => $"{row.Id}");

    public Conf.GKAttributeDefine? GetGKAttributeInfo(string id) => rows.GetValueOrDefault(id);
}

/// <summary>The body attributes of named footballers.</summary>
public class BodyAttributeTable : Table<BodyAttributeTable>
{
    Dictionary<string, Conf.BodyAttributeDefine> rows = [];

    public override void Initialize(Conf.Config config) => rows = config.BodyAttribute.FirstBy(row => $"{row.Id}");

    public Conf.BodyAttributeDefine? GetBodyAttributeInfo(string id) => rows.GetValueOrDefault(id);
}

/// <summary>Which hidden traits named footballers carry.</summary>
public class InvisibleAttributeTable : Table<InvisibleAttributeTable>
{
    Dictionary<string, Conf.InvisibleAttributeDefine> rows = [];

    public override void Initialize(Conf.Config config) => rows = config.InvisibleAttribute.FirstBy(row => $"{row.Id}");

    public Conf.InvisibleAttributeDefine? GetInvisibleAttributeInfo(string id) => rows.GetValueOrDefault(id);
}

/// <summary>The catalogue of hidden traits.</summary>
public class SpecificAttributeTable : Table<SpecificAttributeTable>
{
    IReadOnlyList<Conf.SpecificAttributeDefine> rows = [];

    public override void Initialize(Conf.Config config) => rows = config.SpecificAttribute;

    /// <summary>
    /// Scans from the front, so the first row in config order wins if an id occurs twice.
    /// </summary>
    public Conf.SpecificAttributeDefine? GetSpecificAttributeInfo(int id) => rows.FirstOrDefault(row => row.Id == id);
}
