/*
 * Maps wire ids to message types and back, and hands out the parser for a registered type. The
 * static fields build on each other from top to bottom: _protoDic reads Irregular and falls back
 * on ByName, and Ids inverts _protoDic, so their order in the class must stay. An id that resolves
 * to no type fails the static initialiser, and with it every use of the registry. Parsers are
 * found by reflection on first request and then cached.
 */
using System.Collections.Concurrent;
using Google.Protobuf;
using Proto;

namespace Vantor.Protocol;

/// <summary>The message registry: which message type travels under each wire id, and its parser.</summary>
/// <remarks>
/// Ids pair with types by name (XReq is XRequest, XRes is XResponse, XMsg is XNotify), so a new message that is named
/// that way needs no entry here.
/// </remarks>
public static class ProtoDic
{
    /// <summary>
    /// Holds the ids whose type ByName would not find. EventCompleteReq, for example, would lead to
    /// Proto.EventCompleteRequest, while the type is CompleteEventRequest. The types ending in None
    /// need an entry too, because they live outside the Proto namespace that ByName searches.
    /// </summary>
    static readonly Dictionary<Types, Type> Irregular = new()
    {
        [Types.Ping] = typeof(PingRequest),
        [Types.Pong] = typeof(PongResponse),
        [Types.ErrorMsg] = typeof(Error),
        [Types.InventoryReq] = typeof(InventoryReqNone),
        [Types.LevelUpMsg] = typeof(ClubLevelUpNotify),
        [Types.EnterSceneReq] = typeof(EnterSceneReqNone),
        [Types.MarqueeMsg] = typeof(MarqueeMessageNotify),
        [Types.SquadInfoReq] = typeof(SquadInfoReqNone),
        [Types.ClubInfoReq] = typeof(ClubInfoReqNone),
        [Types.ChangeToFansReq] = typeof(ChangeToFansReqNone),
        [Types.BuildingReq] = typeof(GetAllBuildingsInfoReqNone),
        [Types.BuildingRes] = typeof(AllBuildingsInfoResponse),
        [Types.BuildingUpReq] = typeof(UpgradeBuildingRequest),
        [Types.BuildingUpRes] = typeof(UpgradeBuildingResponse),
        [Types.BuildingNewReq] = typeof(BuildBuildingsRequest),
        [Types.BuildingNewRes] = typeof(BuildBuildingsResponse),
        [Types.BuildingGetOneReq] = typeof(GetOneBuildingInfoRequest),
        [Types.BuildingGetOneRes] = typeof(OneBuildingInfoResponse),
        [Types.FootballerAttrChangeMsg] = typeof(FootballerOnlineChangeNotify),
        [Types.BuildingStartSimulationReq] = typeof(BuildingStartSimulationNone),
        [Types.CoachQuickTrainingReq] = typeof(CoachQuickTrainingRequestNone),
        [Types.LeagueInfoReq] = typeof(LeagueInfoReqNone),
        [Types.DeleteFavoriteReq] = typeof(DeleteFavoriteReplayRequest),
        [Types.DeleteFavoriteRes] = typeof(DeleteFavoriteReplayResponse),
        [Types.BallScoutInfoReq] = typeof(BallScoutInfoRequestNone),
        [Types.BallScoutSearchNowReq] = typeof(BallScoutSearchNowRequestNone),
        [Types.MessageSystemGetAllReq] = typeof(MessageSystemGetAllRequestNone),
        [Types.ShopItemListReq] = typeof(ShopListRequest),
        [Types.ShopItemListRes] = typeof(ShopListResponse),
        [Types.FinanceInfoReq] = typeof(FinanceInfoRequestNone),
        [Types.SponsorInfoGetReq] = typeof(SponsorInfoGetRequestNone),
        [Types.EventCompleteReq] = typeof(CompleteEventRequest),
        [Types.EventCompleteRes] = typeof(CompleteEventResponse),
    };

    /// <summary>Ids of the schema that the client neither sends as a message nor accepts.</summary>
    static bool IsUnregistered(Types id) =>
        id
            is Types.None
                or Types.ToggleMusicReq
                or Types.ToggleSoundReq
                or Types.ClubFansInfoReq
                or Types.ClubFansInfoRes
                or Types.FirePlayerReq
                or Types.FirePlayerRes
                or Types.FriendInfoReq
                or (>= Types.AssociationInfoReq and <= Types.AssociationJoinRecommendRes)
                or Types.SponsorCancelReq
                or Types.SponsorCancelRes
                or Types.DirectorateInfoReq
                or Types.AuctionEndSoonMsg
                or Types.AuctionSellExpireMsg;

    /// <summary>
    /// The entry in Irregular wins, and ByName runs only where there is none, since it throws for a
    /// name that it cannot find.
    /// </summary>
    static readonly Dictionary<Types, Type> _protoDic = Enum.GetValues<Types>()
        .Where(id => !IsUnregistered(id))
        .ToDictionary(id => id, id => Irregular.GetValueOrDefault(id) ?? ByName(id.ToString()));

    /// <summary>
    /// Inverting works only while each type stands under one id: a second id for the same type
    /// would make ToDictionary throw.
    /// </summary>
    static readonly Dictionary<Type, Types> Ids = _protoDic.ToDictionary(entry => entry.Value, entry => entry.Key);

    // Filled on demand: reading a parser runs its class's initialiser, and hundreds of those would slow the start.
    static readonly ConcurrentDictionary<Type, MessageParser> Parsers = new();

    /// <summary>
    /// The cast does not check the number; one that names no id is simply absent from the
    /// dictionary and gives false.
    /// </summary>
    public static bool ContainProtoId(int id) => ContainProtoId((Types)id);

    public static bool ContainProtoId(Types id) => _protoDic.ContainsKey(id);

    public static bool ContainProtoType(Type type) => Ids.ContainsKey(type);

    /// <summary>
    /// Null for an id that is unknown or left out by IsUnregistered.
    /// </summary>
    public static Type? GetProtoTypeByProtoId(int id) => GetProtoTypeByProtoId((Types)id);

    public static Type? GetProtoTypeByProtoId(Types id) => _protoDic.GetValueOrDefault(id);

    public static int GetProtoIdByProtoType(Type type) => (int)GetProtoTypeByProtoType(type);

    /// <summary>
    /// A type that is not registered gives the zero value of Types rather than an error, so ask
    /// ContainProtoType first where the difference matters.
    /// </summary>
    public static Types GetProtoTypeByProtoType(Type type) => Ids.GetValueOrDefault(type);

    /// <summary>
    /// Null for a type that is not registered. Two threads asking at once may both run ReadParser,
    /// but GetOrAdd gives both the one parser that was stored.
    /// </summary>
    public static MessageParser? GetMessageParser(Type type) =>
        ContainProtoType(type) ? Parsers.GetOrAdd(type, ReadParser) : null;

    /// <summary>
    /// GetProperty does not return static properties inherited from a base class. PingRequest has a
    /// Parser of its own, but for InventoryReqNone the lookup must go on to its base,
    /// ProtoNone&lt;InventoryReqNone&gt;.
    /// </summary>
    static MessageParser ReadParser(Type type) =>
        (MessageParser)(type.GetProperty("Parser") ?? type.BaseType!.GetProperty("Parser")!).GetValue(null)!;

    static Type ByName(string id)
    {
        // Whatever ends in neither Req nor Res loses its last three letters and becomes a Notify,
        // so Ping would turn into PNotify and needs its entry in Irregular.
        var suffix = id[^3..] switch
        {
            "Req" => "Request",
            "Res" => "Response",
            _ => "Notify",
        };
        // Letter case may differ between the id and the class name, but a missing class throws
        // here instead of leaving a gap in the registry.
        return typeof(Types).Assembly.GetType($"Proto.{id[..^3]}{suffix}", throwOnError: true, ignoreCase: true)!;
    }
}
