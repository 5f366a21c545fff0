using Brindor.Modules.DateTimeProvider;
using Brindor.Modules.Routines;
using Brindor.Modules.StateCharts.Factory;

namespace Brindor.Game.Composition;

/// <summary>The services of battles, offered under their interfaces to the battle's states.</summary>
public sealed class BattleInstaller : DataAssetInstaller, IDisposable
{
    [BindInterface(typeof(Core.Routines.ICoroutineService))]
    public CoroutineService CoroutineService = new();

    [BindInterface(typeof(IDateTimeProvider))]
    public DateTimeProvider DateTimeProvider = new();

    public void Dispose() => CoroutineService.Dispose();
}
