/*
 * Gives requests without fields a message type, so that ProtoDic can map their ids like the
 * others. Each sealed class passes itself as T, which gives it its own static Parser and puts its
 * own name in the error. Whatever would read, write, measure, copy or compare such a message
 * throws, so a sender must recognise these types and send the id alone.
 */
using Google.Protobuf;
using Google.Protobuf.Reflection;

namespace Vantor.Protocol;

/// <summary>Stands in the registry for a request without fields, which travels as its id alone.</summary>
public abstract class ProtoNone<T> : IMessage<T>
    where T : ProtoNone<T>, new()
{
    /// <summary>
    /// Present because ProtoDic reads a static Parser from each registered type. It can create a T,
    /// but parsing must merge input into it, which throws.
    /// </summary>
    public static MessageParser<T> Parser { get; } = new(() => new T());

    public MessageDescriptor Descriptor => throw NoEncoding();

    public int CalculateSize() => throw NoEncoding();

    public T Clone() => throw NoEncoding();

    /// <summary>
    /// IMessage&lt;T&gt; includes IEquatable&lt;T&gt;, so default equality comparison, as in
    /// List.Contains, ends up here and throws too.
    /// </summary>
    public bool Equals(T? other) => throw NoEncoding();

    public void MergeFrom(T message) => throw NoEncoding();

    public void MergeFrom(CodedInputStream input) => throw NoEncoding();

    public void WriteTo(CodedOutputStream output) => throw NoEncoding();

    static NotSupportedException NoEncoding() => new($"{typeof(T).Name} has no encoding: send its id alone.");
}

public sealed class InventoryReqNone : ProtoNone<InventoryReqNone>;

public sealed class EnterSceneReqNone : ProtoNone<EnterSceneReqNone>;

public sealed class SquadInfoReqNone : ProtoNone<SquadInfoReqNone>;

public sealed class ClubInfoReqNone : ProtoNone<ClubInfoReqNone>;

public sealed class ChangeToFansReqNone : ProtoNone<ChangeToFansReqNone>;

public sealed class GetAllBuildingsInfoReqNone : ProtoNone<GetAllBuildingsInfoReqNone>;

public sealed class BuildingStartSimulationNone : ProtoNone<BuildingStartSimulationNone>;

public sealed class CoachQuickTrainingRequestNone : ProtoNone<CoachQuickTrainingRequestNone>;

public sealed class LeagueInfoReqNone : ProtoNone<LeagueInfoReqNone>;

public sealed class BallScoutInfoRequestNone : ProtoNone<BallScoutInfoRequestNone>;

public sealed class BallScoutSearchNowRequestNone : ProtoNone<BallScoutSearchNowRequestNone>;

public sealed class MessageSystemGetAllRequestNone : ProtoNone<MessageSystemGetAllRequestNone>;

public sealed class FinanceInfoRequestNone : ProtoNone<FinanceInfoRequestNone>;

public sealed class SponsorInfoGetRequestNone : ProtoNone<SponsorInfoGetRequestNone>;

public sealed class ClubFansInfoReqNone : ProtoNone<ClubFansInfoReqNone>;
