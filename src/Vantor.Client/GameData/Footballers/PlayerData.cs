namespace Vantor.Client.GameData;

/// <summary>One footballer. Changes that views must notice are broadcast with his id.</summary>
public partial class PlayerData
{
    const uint HighestMorale = (uint)Conf.MoraleType.Fiery;
    const float WalkingSpeed = 5.6f;

    Proto.StarInfo _starInfo = new();
    int _age;
    int _contactLeft;
    uint _morale;

    public Conf.PlayersDefine? playerInfo;
    public List<Conf.EnPlayerPlaceType> goodPlace = [];
    public string nickName = "";
    public uint nationality;
    public uint weight;
    public uint height;
    public uint foot;
    public bool isCaptain;
    public Proto.Player.Types.Stats? LeagueStats;
    public long worth;
    public long salary;
    public bool isDecaying;

    /// <summary>The reason for his morale, a <see cref="Conf.MoraleDesc"/> code.</summary>
    public uint moraleDesc;

    /// <summary>Null while he is not in the line-up.</summary>
    public FormationPos? formationPos;
    public uint oldTrainScore;
    public int oldTrainScoreMax;

    /// <summary>Where the automatic line-up has put him: 0 nowhere, 1 starter, 2 bench, 3 reserve.</summary>
    public int tempPart;
    public long LoanSigningCost;
    public bool IsSelfPlayer;

    /// <summary>A nameless figure, for pages that only dress one.</summary>
    public PlayerData()
        : this("") { }

    public PlayerData(Proto.Player p)
        : this(p.Id)
    {
        player = p;
        InitFaceSkinHair(p);
        UpdateForMessage(p);
        GetScore();
    }

    PlayerData(string id)
    {
        ID = id;
        SpecificAttribute = new(id);
        playerAttribute = new(id);
        keeperAttribute = new(id);
        bodyAttribute = new(id);
    }

    public string ID { get; set; }

    /// <summary>The record he was built from; a refresh does not replace it.</summary>
    public Proto.Player player { get; } = new();
    public PlayerMatchData playerMatchData { get; } = new();
    public bool IsKeeper => goodPlace.Contains(Conf.EnPlayerPlaceType.Gk);

    public string firstName
    {
        get;
        set => nickName = FullName(field = value, lastName);
    } = "";
    public string lastName
    {
        get;
        set => nickName = FullName(firstName, field = value);
    } = "";

    /// <summary>A footballer's name as it is shown: held together by a no-break space, so that no line parts it.</summary>
    public static string FullName(string first, string last) => $"{first}\u00A0{last}";

    public Proto.StarInfo starInfo
    {
        get => _starInfo;
        set => Set(out _starInfo, value, ObserverConfig.change_player_star);
    }
    public int age
    {
        get => _age;
        set => Set(out _age, value, ObserverConfig.change_player_age);
    }

    /// <summary>Seasons left on his contract.</summary>
    public int contactLeft
    {
        get => _contactLeft;
        set
        {
            Set(out _contactLeft, value, ObserverConfig.change_player_contactLeft);
            RefreshContractRedDot();
        }
    }

    /// <summary>When he leaves hospital, in Unix seconds.</summary>
    public long levelHospTime
    {
        get;
        set => Set(out field, value, ObserverConfig.change_levelHospTime);
    }

    public uint trainScore
    {
        get;
        set
        {
            oldTrainScore = field;
            Set(out field, value, ObserverConfig.change_player_trainScore);
        }
    }

    public int trainScoreMax
    {
        get;
        set
        {
            oldTrainScoreMax = field;
            Set(out field, value, ObserverConfig.change_player_trainScoreMax);
        }
    }

    public uint number
    {
        get;
        set => Set(out field, value, ObserverConfig.change_number);
    }

    /// <summary>His condition, 0 to 100.</summary>
    public uint strength
    {
        get;
        set => Set(out field, value, ObserverConfig.change_strength);
    }
    public uint morale
    {
        get => _morale;
        set => Set(out _morale, Math.Min(value, HighestMorale), ObserverConfig.change_morale);
    }
    public uint yellowCardTotleNum
    {
        get;
        set => Set(out field, value, ObserverConfig.change_yellowCardTotleNum);
    }
    public uint redCardTotleNum
    {
        get;
        set => Set(out field, value, ObserverConfig.change_redCardTotleNum);
    }

    /// <summary>A row of the injury table; 0 when he is fit.</summary>
    public uint injury
    {
        get;
        set => Set(out field, value, ObserverConfig.change_injury);
    }
    public int injuryDays
    {
        get;
        set => Set(out field, value, ObserverConfig.change_injuryDays);
    }
    public int banNumber
    {
        get;
        set => field = Math.Max(value, 0);
    }

    /// <summary>When his auction ends, in Unix seconds; 0 when he is not listed.</summary>
    public long InAuction { get; set; }

    /// <summary>When his loan ends, in Unix seconds; 0 when he is the club's own.</summary>
    public long LoanExpire { get; set; }

    /// <summary>How fast his figure moves.</summary>
    public float speed { get; set; }

    /// <summary>A full refresh. Star, age and contract change silently: their events would play celebrations.</summary>
    public void UpdateForMessage(Proto.Player p)
    {
        if (p.Id != ID)
            return;
        (firstName, lastName, number) = (p.Name, p.LastName, p.Number);
        goodPlace.Clear();
        goodPlace.AddRange(p.Roles.Select(role => (Conf.EnPlayerPlaceType)role));
        (nationality, _age) = (p.Nationality, p.Age);
        (strength, injury, injuryDays, morale) = (p.Condition, p.Injury, p.InjuryDays, p.Morale);
        (moraleDesc, weight, height, foot) = (p.MoraleDesc, p.Weight, p.Height, p.Foot);
        (redCardTotleNum, yellowCardTotleNum) = (p.RedCards, p.YellowCards);
        oldTrainScore = trainScore = p.TrainingScore;
        oldTrainScoreMax = trainScoreMax = p.TrainingScoreMax;
        (_starInfo, _contactLeft) = (p.StarInfo ?? new(), p.ContractLeft);
        (worth, salary, isDecaying, levelHospTime) = (p.Worth, p.Salary, p.IsDecaying, p.LeaveHospitalTime);
        (SkillSlotList, TalentList, TalentProgress) = (p.SkillSlots, p.Talents, p.TalentProgress);
        InAuction = p.AuctionTime;
        foreach (var (code, value) in p.Attrs)
            setAttrValue((Conf.AttrType)code, value);
        (LoanExpire, LoanSigningCost) = (p.LoanExpire, p.SigningCost);
    }

    /// <summary>Applies a training result, whose attributes are gains.</summary>
    public void UpdateForMessage(Proto.FootballerChange c)
    {
        (trainScore, trainScoreMax, strength) = (c.TrainingScore, c.TrainingScoreMax, c.Condition);
        if (GeneralUtils.StarIsUp(c.StarBefore, c.StarAfter))
            starInfo = c.StarAfter;
        UpdateAttrs(c.Attrs);
    }

    public void Load()
    {
        speed = WalkingSpeed;
        _morale = (uint)Conf.MoraleType.Poor;
        if (SpecificAttribute.SpecificAttributes.Count == 0)
            SpecificAttribute.Init();
    }

    public void SyncMatchData() => playerMatchData.Reset();

    public void buildGoodPlace() => goodPlace = [.. playerInfo?.GoodPlace ?? []];

    public bool IsInAuction() => InAuction > 0;

    /// <summary>Seconds until his auction ends; negative once it has.</summary>
    public long GetDelTime() => TimeUtils.SecondsUntil(InAuction);

    public bool IsLoanPlayer() => LoanExpire > 0 && GlobalData.ServerNow < LoanExpire;

    public bool IsGoodPlace() => formationPos is null || goodPlace.Contains(formationPos.placeType);

    public string GetNumAndName() => $"{number}{nickName}";

    public string GetNationalFlag() => GetNationalFlag(nationality);

    /// <summary>The flag's sprite name; "" for an unknown country.</summary>
    public static string GetNationalFlag(uint nationality)
    {
        var country = CountryTable.Instance.GetCountry(nationality);
        if (country is null)
            Log.Missing("Country row", $"{nationality}");
        return country?.Icon ?? "";
    }

    void Set<T>(out T member, T value, EventName<string> changed)
    {
        member = value;
        changed.Broadcast(ID);
    }
}
