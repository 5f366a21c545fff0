using Brindor.Game.Battle;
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

    /// <summary>The main installer's hub: battles and the zone speak on one hub.</summary>
    [BindInterface(typeof(Foundation.Messaging.GameHub.IMessageHubService))]
    public Modules.MessageHub.MessageHub MessageHub = null!;

    /// <summary>The main installer's provider, which the HUD reads the outcome from.</summary>
    [BindInterface(typeof(IBattleDataProvider))]
    public BattleDataProvider BattleDataProvider = null!;

    public void Dispose() => CoroutineService.Dispose();
}
