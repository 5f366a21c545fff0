/*
 * Holds the service instances a TemplateInjector hands to the overlay layer, each marked with the
 * interface it is bound under. The required ones must come from the test, which starts or drives
 * those same instances itself. The others default to new objects that nothing here starts, and an
 * initializer can replace them.
 */
using Brindor.Foundation.Messaging.GameHub;
using Brindor.Game.AppFlow.Payments;
using Brindor.Game.Assets.Service;
using Brindor.Game.Audio;
using Brindor.Game.Hud.Selection;
using Brindor.Game.Hud.States;
using Brindor.Game.Payments;
using Brindor.Game.Tutorial.Restriction;
using Brindor.Game.UI.Hud;
using Brindor.Game.UI.Screens;
using Brindor.Game.World.Energy;
using Brindor.Game.World.Overlays;
using Brindor.Game.World.References;
using Brindor.Game.World.Selection;
using Brindor.Game.Zone.Info;
using Brindor.Modules.MessageHub;
using Brindor.Modules.Services.TickProviders;
using Brindor.Modules.Services.TimeProvider;
using Brindor.Modules.Services.TimeServices;
using Brindor.Modules.StateCharts.Factory;

namespace Brindor.Content.Tests.Overlays;

/// <summary>
/// The services the overlay layer asks for: the ones a test drives, and plain unstarted ones for the rest,
/// so the layer is filled by the same pass as in the game.
/// </summary>
public sealed class OverlayServices : DataAssetInstaller
{
    /// <summary>
    /// ScreenCommands is built over this hub when first read and then kept, so both reach the same
    /// listeners.
    /// </summary>
    [BindInterface(typeof(IMessageHubService))]
    public required MessageHub MessageHub { get; init; }

    /// <summary>The screens asked for and closed as the main HUD's chart hears them.</summary>
    public IScreenCommands ScreenCommands => field ??= new MainHudScreenCommands(MessageHub);

    [BindInterface(typeof(IAssetService))]
    public required AssetService Assets { get; init; }

    /// <summary>
    /// Has to be the very instance on which the test registers overlays; with another one the layer
    /// would see no registrations.
    /// </summary>
    [BindInterface(typeof(IGameWorldOverlayService))]
    public required GameWorldOverlayService Overlays { get; init; }

    [BindInterface(typeof(IGameWorldReferenceService))]
    public required GameWorldReferenceService References { get; init; }

    /// <summary>
    /// Must be the provider that the test's frames tick, or whatever waits for ticks in the layer
    /// stands still.
    /// </summary>
    [BindInterface(typeof(ITickProvider))]
    public required TickProvider Ticks { get; init; }

    [BindInterface(typeof(IInfoService))]
    public InfoService Info { get; init; } = new();

    [BindInterface(typeof(IEnergyBubbleService))]
    public EnergyBubbleService Bubbles { get; init; } = new();

    [BindInterface(typeof(IWorldObjectSelectionService))]
    public WorldObjectSelectionService Selection { get; init; } = new();

    /// <summary>
    /// Bound by the attribute's interface, not by the class's own name.
    /// </summary>
    [BindInterface(typeof(ITimeProvider))]
    public TimeService Time { get; init; } = new();

    [BindInterface(typeof(IUiReferenceService))]
    public UiReferenceService UiReferences { get; init; } = new();

    [BindInterface(typeof(IAudioService))]
    public AudioService Audio { get; init; } = new();

    [BindInterface(typeof(IItemDeductionService))]
    public ItemDeductionService Deduction { get; init; } = new();

    [BindInterface(typeof(IInputRestrictionService))]
    public InputRestrictionService Restrictions { get; init; } = new();
}
