/*
 * Stores a footballer's attributes in three groups and derives his rating and fitness from them
 * and from his condition. Reads and writes by code go through GroupOf, which picks the group,
 * whose indexer then caps and announces the value. The rating is not recomputed on a change:
 * GetScore must be called for that.
 */
namespace Vantor.Client.GameData;

public partial class PlayerData
{
    /// <summary>
    /// Five body attributes plus ten of either the goalkeeping or the outfield group. As a double
    /// it keeps the fraction that GetScore rounds up.
    /// </summary>
    const double RatedAttributes = 15;
    const int YellowCardsForBan = 4;
    const int ExhaustedUpTo = 19;
    const int TiredUpTo = 59;

    public PlayerAttributeData playerAttribute { get; }
    public GKAttributeData keeperAttribute { get; }
    public BodyAttributeData bodyAttribute { get; }
    public SpecificData SpecificAttribute { get; }

    /// <summary>His rating, as <see cref="GetScore"/> last worked it out.</summary>
    public int score
    {
        get;
        set => Set(out field, value, ObserverConfig.change_player_score);
    }

    /// <summary>0 for a code that names no attribute of a footballer.</summary>
    public int GetAttrValue(Conf.AttrType attr) => GroupOf(attr)?[attr] ?? 0;

    /// <summary>
    /// A code in no group is dropped silently, as the null-conditional assignment then does
    /// nothing.
    /// </summary>
    public void setAttrValue(Conf.AttrType type, int value) => GroupOf(type)?[type] = value;

    public void AddAttrValue(Conf.AttrType type, int add) => setAttrValue(type, GetAttrValue(type) + add);

    /// <summary>Adds gains, given by attribute code.</summary>
    public void UpdateAttrs(IReadOnlyDictionary<uint, int>? attrs)
    {
        if (attrs is not { Count: > 0 })
            return;
        // Each gain is added to the present value, so a negative one lowers it, and the sum is
        // capped at 999 by the group.
        foreach (var (code, gain) in attrs)
            AddAttrValue((Conf.AttrType)code, gain);
        ObserverConfig.reset_score.Broadcast(ID);
    }

    public int GetAttrTotal() => bodyAttribute.Total + (IsKeeper ? keeperAttribute.Total : playerAttribute.Total);

    /// <summary>Works out his rating: the mean of his attributes, rounded up, within the league's limit.</summary>
    public void GetScore()
    {
        // A total of 1001 gives 66.73 and so 67; the league's limit is applied afterwards.
        score = (int)Math.Ceiling(GetAttrTotal() / RatedAttributes);
        int limit = GeneralUtils.GetPlayerScoreMax();
        if (score > limit)
            score = limit;
    }

    public void AddSpecificAttribute(int sid, Action? failCallback = null)
    {
        // Refused when he already has four traits or this one, when its row is unknown, or when
        // its class is taken.
        if (!SpecificAttribute.AddSpecificAttribute(sid))
            failCallback?.Invoke();
    }

    /// <summary>The gravest thing that keeps him from playing his best at a place, with its translated text.</summary>
    public (PlayerFitness Code, string Text, bool Blocked) GetState(Conf.EnPlayerPlaceType curPlace)
    {
        const string unfit = "无法上场";
        const string weakened = "属性下降";
        bool injured = injury != 0 && injuryDays >= 1;
        // The first matching arm wins, so the order is the ranking: a red card hides exhaustion.
        // Strength 19 blocks him, 20 to 59 only weakens, and 60 goes on to the place and morale
        // checks.
        var (code, text, blocked) = this switch
        {
            { redCardTotleNum: > 0 } => (PlayerFitness.RedCard, "红牌停赛", true),
            { yellowCardTotleNum: >= YellowCardsForBan } => (PlayerFitness.YellowCards, "累黄停赛", true),
            _ when injured && GeneralUtils.IsHardInjury(injury) => (PlayerFitness.SeriousInjury, unfit, true),
            _ when injured => (PlayerFitness.LightInjury, unfit, false),
            { strength: <= ExhaustedUpTo } => (PlayerFitness.Tired, "极度疲惫", true),
            { strength: <= TiredUpTo } => (PlayerFitness.Tired, weakened, false),
            _ when !goodPlace.Contains(curPlace) => (PlayerFitness.OutOfPosition, weakened, false),
            { morale: (uint)Conf.MoraleType.Low } => (PlayerFitness.LowMorale, weakened, false),
            { morale: (uint)Conf.MoraleType.Poor } => (PlayerFitness.PoorMorale, weakened, false),
            _ => (PlayerFitness.Fit, "", false),
        };
        return (code, LanguageManager.GetLanguageString(text), blocked);
    }

    /// <summary>
    /// The groups' code ranges must not overlap, since the first that holds the code is taken.
    /// </summary>
    AttributeGroup? GroupOf(Conf.AttrType type) =>
        playerAttribute.Holds(type) ? playerAttribute
        : bodyAttribute.Holds(type) ? bodyAttribute
        : keeperAttribute.Holds(type) ? keeperAttribute
        : null;
}
