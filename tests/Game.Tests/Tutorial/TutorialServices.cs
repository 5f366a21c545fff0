/*
 * Assembles the service locator that timelines and conditions work with in tests. A test replaces
 * the fields it cares about and then reads Locator, which fills each empty field with a default.
 * Every read creates a new locator, and new defaults for empty fields, so a caller that needs the
 * same one twice must keep it.
 */
using Brindor.Game.Assets.Service;
using Brindor.Game.Guidance;
using Brindor.Game.Guidance.Highlight;
using Brindor.Game.Hud;
using Brindor.Game.Hud.Selection;
using Brindor.Game.Notifications.InGame;
using Brindor.Game.Tests.Modes.Support;
using Brindor.Game.Tutorial;
using Brindor.Game.UI.Hud;
using Brindor.Game.UI.Service;
using Brindor.Game.World.References;
using Brindor.Game.World.Streaming;
using Brindor.Game.Zone.Info;
using Brindor.Modules.MessageHub;
using Brindor.Modules.Services.TickProviders;
using Brindor.Modules.Services.TimeServices;

namespace Brindor.Game.Tests.Tutorial;

/// <summary>The services a test hands its timelines and conditions; each one it leaves empty is a fresh, idle one.</summary>
internal sealed class TutorialServices
{
    /// <summary>
    /// Left null, each locator gets a hub of its own that the test cannot reach, so set it when
    /// messages are to be observed.
    /// </summary>
    public MessageHub? Hub;

    public TickProvider? Ticks;

    /// <summary>
    /// Created up front, so successive locators share this instance and a test can prepare or
    /// inspect it. The same goes for the other fields with an initialiser.
    /// </summary>
    public InfoService? Info = new();

    public WorldAssetService? World = new();

    public GameWorldReferenceService? References = new();

    public MainHudService? MainHud = new();

    public UiReferenceService? UiReferences;

    /// <summary>
    /// Falls back to a recorder that the test has no reference to; set one here to check which
    /// screens were opened or closed.
    /// </summary>
    public IUiServiceWrapper? Ui;

    public UIHighlightService? Highlights;

    public TimeService? Time;

    public IDeepLinkGuidanceService? Guidance;

    public WorldObjectSelectionService? Selection;

    public NotificationService? Notices;

    /// <summary>The locator a cinematic service would hand over, made of these services.</summary>
    public TutorialServiceLocator Locator =>
        new()
        {
            MessageHub = Hub ?? new MessageHub(),
            GameWorldReferenceService = References ?? new(),
            WorldAssetService = World ?? new(),
            InputRestrictionService = new(),
            UiReferenceService = UiReferences ?? new(),
            UiServiceWrapper = Ui ?? new RecordingUi(),
            UiHighlightService = Highlights ?? new(),
            ZoneinfoService = Info ?? new(),
            TimeService = Time ?? new(),
            AssetService = new AssetService(),
            TickProvider = Ticks ?? new(),
            WeatherEffectsService = new(),
            NotificationService = Notices ?? new(),
            CinematicCompanionService = new(),
            DeeplinkingGuidanceService = Guidance ?? new DeepLinkGuidanceService(),
            MainHudService = MainHud ?? new(),
            WorldObjectSelectionService = Selection ?? new(),
        };
}
