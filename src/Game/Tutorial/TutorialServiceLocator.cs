using Brindor.Game.Assets.Service;
using Brindor.Game.Cinematics;
using Brindor.Game.Guidance;
using Brindor.Game.Notifications.InGame;
using Brindor.Game.Scenery.Weather;
using Brindor.Game.Tutorial.Highlights;
using Brindor.Game.UI.Hud;
using Brindor.Game.UI.Restriction;
using Brindor.Game.UI.Service;
using Brindor.Game.World.References;
using Brindor.Game.World.Selection;
using Brindor.Game.World.Streaming;
using Brindor.Game.Zone.Info;
using Brindor.Modules.Services.TickProviders;
using Brindor.Modules.Services.TimeServices;
using GameMessageHub = Brindor.Modules.MessageHub.MessageHub;

namespace Brindor.Game.Tutorial;

/// <summary>The services a cinematic's timeline, its clips and their conditions work with.</summary>
public sealed record TutorialServiceLocator
{
    public GameMessageHub? MessageHub { get; init; }

    public GameWorldReferenceService? GameWorldReferenceService { get; init; }

    public WorldAssetService? WorldAssetService { get; init; }

    public InputRestrictionService? InputRestrictionService { get; init; }

    public UiReferenceService? UiReferenceService { get; init; }

    public UiServiceWrapper? UiServiceWrapper { get; init; }

    public UIHighlightService? UiHighlightService { get; init; }

    public InfoService? ZoneinfoService { get; init; }

    public TimeService? TimeService { get; init; }

    public AssetService? AssetService { get; init; }

    public TickProvider? TickProvider { get; init; }

    public WeatherEffectsService? WeatherEffectsService { get; init; }

    public NotificationService? NotificationService { get; init; }

    public CinematicCompanionService? CinematicCompanionService { get; init; }

    public DeepLinkGuidanceService? DeeplinkingGuidanceService { get; init; }

    public MainHudService? MainHudService { get; init; }

    public WorldObjectSelectionService? WorldObjectSelectionService { get; init; }
}
