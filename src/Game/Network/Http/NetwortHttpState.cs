using Brindor.Core.Network;
using Brindor.Modules.Services.Base;

namespace Brindor.Game.Network.Http;

/// <summary>The HTTP service's per-run state: the client made on start.</summary>
public sealed class NetwortHttpState : IServiceData
{
    public NetworkHttp? HTTP { get; set; }
}
