using Brindor.Core.Routines;
using Brindor.Modules.Services.Base;

namespace Brindor.Modules.Routines;

/// <summary>The game routine service's state: the provider it forwards to.</summary>
public sealed class CoroutineServiceState : IServiceData
{
    public ICoroutineService? CoroutineProvider { get; set; }
}
