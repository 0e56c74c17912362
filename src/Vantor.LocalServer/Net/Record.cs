using Google.Protobuf;
using Vantor.Protocol;

namespace Vantor.LocalServer.Net;

/// <summary>A message as the gate carries it: its id and its encoded body.</summary>
readonly record struct Record(Proto.Types Id, byte[] Body)
{
    public static Record Of(IMessage message) =>
        ProtoDic.ContainProtoType(message.GetType())
            ? new(ProtoDic.GetProtoTypeByProtoType(message.GetType()), message.ToByteArray())
            : throw new ArgumentException($"{message.GetType().Name} has no wire id.", nameof(message));
}
