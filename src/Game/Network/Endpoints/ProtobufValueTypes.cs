using Brindor.Protocol;

namespace Brindor.Game.Network.Endpoints;

/// <summary>Builds the reflection data of the error codes ahead of any parse.</summary>
public static class ProtobufValueTypes
{
    public static void FixEnums() => _ = CommunicationReflection.Descriptor;
}
