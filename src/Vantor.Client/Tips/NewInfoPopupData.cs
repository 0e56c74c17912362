namespace Vantor.Client.Tips;

/// <summary>What one timed tip points at; its kind depends on the tip's key.</summary>
public sealed class NewInfoPopupData(object? data)
{
    public object? _data { get; } = data;

    public object? GetDataByType() => _data;

    /// <summary>Key 3: a special offer on sale.</summary>
    public Proto.SpecialOffer? ChangeTo3() => _data as Proto.SpecialOffer;

    /// <summary>Key 4: a new row of the shop.</summary>
    public Conf.ShopItemListDefine? ChangeTo4() => _data as Conf.ShopItemListDefine;

    /// <summary>Key 5: the kind of activity; 1 is the lucky shot.</summary>
    public int ChangeTo5() => (int)_data!;

    /// <summary>Key 6: a friend's fixture.</summary>
    public LeagueMatch? ChangeTo6() => _data as LeagueMatch;

    /// <summary>Keys 16 and 17: a building of the grounds.</summary>
    public BuildingKind ChangeTo16_17() => _data is null ? 0 : (BuildingKind)_data;

    /// <summary>Keys 19 and 20: a footballer of the squad.</summary>
    public PlayerData? ChangeTo19or20() => _data as PlayerData;

    /// <summary>Key 24: the competition that has an honour to show.</summary>
    public Proto.MatchType ChangeTo24() => (Proto.MatchType)_data!;
}

/// <summary>A tip waiting in one of the scheduler's lists, with the data it has left to show.</summary>
public sealed class NewInfoPopupEntry(int key, List<NewInfoPopupData> data)
{
    public int Key { get; } = key;

    /// <summary>The data still to show, first first; the shared empty list for a tip that carries none.</summary>
    public List<NewInfoPopupData> Data { get; } = data;

    public override string ToString() => $"tip {Key} ({Data.Count})";
}
