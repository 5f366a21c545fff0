using Brindor.Game.Assets.Service;
using Brindor.Game.Cinematics;
using Brindor.Game.Guidance;
using Brindor.Game.Guidance.Highlight;
using Brindor.Game.Hud;
using Brindor.Game.Hud.Selection;
using Brindor.Game.Notifications.InGame;
using Brindor.Game.Scenery.Weather;
using Brindor.Game.Tutorial.Restriction;
using Brindor.Game.UI.Hud;
using Brindor.Game.UI.Service;
using Brindor.Game.World.References;
using Brindor.Game.World.Streaming;
using Brindor.Game.Zone.Info;
using Brindor.Modules.MessageHub;
using Brindor.Modules.Services.TickProviders;
using Brindor.Modules.Services.TimeServices;

namespace Brindor.Game.Tutorial;

/// <summary>
/// The services a tutorial timeline hands to each of its clips and their checkpoint conditions. One is made where
/// the cinematic service is configured; a timeline, clip or condition reaches the game only through it.
/// </summary>
public sealed record TutorialServiceLocator
{
    public required MessageHub MessageHub { get; init; }

    public required GameWorldReferenceService GameWorldReferenceService { get; init; }

    public required WorldAssetService WorldAssetService { get; init; }

    public required InputRestrictionService InputRestrictionService { get; init; }

    public required UiReferenceService UiReferenceService { get; init; }

    /// <summary>Typed by its contract: the game's binding lets a stand-in take the service's place.</summary>
    public required IUiServiceWrapper UiServiceWrapper { get; init; }

    public required UIHighlightService UiHighlightService { get; init; }

    public required InfoService ZoneinfoService { get; init; }

    public required TimeService TimeService { get; init; }

    public required AssetService AssetService { get; init; }

    public required TickProvider TickProvider { get; init; }

    public required WeatherEffectsService WeatherEffectsService { get; init; }

    public required NotificationService NotificationService { get; init; }

    public required CinematicCompanionService CinematicCompanionService { get; init; }

    /// <summary>Typed by its contract, as the screens that guide are.</summary>
    public required IDeepLinkGuidanceService DeeplinkingGuidanceService { get; init; }

    public required MainHudService MainHudService { get; init; }

    public required WorldObjectSelectionService WorldObjectSelectionService { get; init; }
}
