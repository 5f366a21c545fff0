using Brindor.Content.Cinematics;
using Brindor.Content.Icons;
using Brindor.Content.Screens;
using Brindor.Content.Screens.Quests;
using Brindor.Content.Screens.Splash;
using Brindor.Content.Shells;
using Brindor.Content.Shells.Effects;
using Brindor.Content.Sounds;
using Brindor.Content.Stages;
using Brindor.Content.Texts;
using Brindor.Content.Theme;
using Brindor.Core.Assets.References;
using Brindor.Core.Diagnostics;
using Brindor.Core.Localization.Locales;
using Brindor.Core.Localization.Service;
using Brindor.Design.Shipped;
using Brindor.Design.Texts;
using Brindor.Engine.Audio;
using Brindor.Engine.Cameras;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI.Events;
using Brindor.Game.AppShell.Errors;
using Brindor.Game.AppShell.Loading;
using Brindor.Game.Audio;
using Brindor.Game.Audio.Containers;
using Brindor.Game.Composition;
using Brindor.Game.Composition.Wiring;
using Brindor.Game.Device;
using Brindor.Game.Input;
using Brindor.Game.Localization;
using Brindor.Game.Modes.BuildingStages;
using Brindor.Game.UI.Catalogue;
using Brindor.Game.World.RayCasts;
using Brindor.Game.World.Templates;
using Brindor.Game.Zone.Info;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Content.Wiring;

/// <summary>
/// Puts the shipped game together for one start: the design's texts, the screens with their templates, the
/// splash and the start object, logging in at the given backend.
/// </summary>
public static class GameContent
{
    /// <summary>The language whose texts ship with the game.</summary>
    public const string TextStem = "en";

    /// <summary>Installs a fresh game that starts on the next frame.</summary>
    /// <param name="dataFolder">Where credentials and the crash report are kept.</param>
    /// <param name="backend">Where the game logs in; null plays offline.</param>
    /// <param name="application">Quits and opens addresses for the screens.</param>
    /// <param name="stageConfigs">
    /// The stages' configurations as texts by stage key, when the backend plays another design than the shipped one.
    /// </param>
    /// <param name="localBackendKey">The key the game's own backend was started with, when this process runs it.</param>
    /// <param name="design">The design the backend plays on; the shipped one when none is given.</param>
    /// <param name="added">The looks of what <paramref name="design"/> declares beside the shipped entities.</param>
    /// <param name="tutorial">
    /// Whether the cinematics play; without them a new account starts on the island with nothing in its way, as
    /// tests of everything but the tutorial want.
    /// </param>
    /// <param name="localBackend">
    /// The game's own backend, when it runs beside <paramref name="backend"/>; by default the own backend is
    /// <paramref name="backend"/> when <paramref name="localBackendKey"/> is given.
    /// </param>
    public static RunningGame Install(
        string dataFolder,
        Uri? backend,
        IApplicationControl application,
        IReadOnlyDictionary<int, string>? stageConfigs = null,
        string? localBackendKey = null,
        PlayedDesign? design = null,
        AddedContent? added = null,
        bool tutorial = true,
        Uri? localBackend = null
    )
    {
        ArgumentNullException.ThrowIfNull(dataFolder);
        ArgumentNullException.ThrowIfNull(application);
        design ??= PlayedDesign.Shipped;
        added ??= AddedContent.None;
        // The design's tables are written on another thread while the game is put together; the game first
        // reads them once it has logged in.
        var prepared = design.PrepareInBackground();
        var scale = UiKit.ScaleFor(Screen.Height);
        // Drawn beside the texts and the screens, which do not draw pictures.
        var icons = Task.Run(() => IconCatalogue.Draw(scale, added.Icons));
        var kitPictures = Task.Run(() => KitPictures.Draw(scale, added.Icons));
        GameLocalization.Install();
        var texts = ContentTexts.Install(Locale.en_US, TextStem);
        QuestDesignTexts.AddTo(texts, design.Quests());
        added.AddTextsTo(texts);
        // The splash is drawn before the start object starts the texts, so it reads them in the default language now.
        var languages = LocalizationSettings.Instance!;
        LocalizationService.Instance.Init(
            languages.DefaultLanguage,
            languages.AvailableLanguages,
            new ResourcesLocalisationLoader()
        );
        LocalizationService.Instance.Switch(languages.DefaultLanguage);
        design.InstallCatalogue();
        GameSounds.Register();
        Models.Water.WaterShaders.Register();

        var designTexts = design.JsonTextsOnFirstRead(prepared);
        var screens = UiDefinitions.Create(
            new AssetReference { GUID = DummyScreenTemplate.Key },
            added.Screens.Select(template => template.Screen)
        );
        var dust = ConstructionDust.Register();
        WorldFeedbackWiring.RegisterEffects();
        var world = new ShellServices
        {
            Dependencies = new BaseStateChartDependencies(),
            Screens = screens,
            ConstructionScreen = screens.TypeOf(BuildingStagesScreens.Construction),
            ConstructionEffect = dust,
        };
        var installed = GameWiring.Install(
            new GameSettings
            {
                MasterServerUrl = MasterUrl(backend) ?? string.Empty,
                LocalBackendKey = localBackendKey,
                LocalBackendUrl = localBackendKey is null
                    ? null
                    : MasterUrl(localBackend ?? backend),
                DataFolder = dataFolder,
                DesignTexts = designTexts,
                StageConfigs =
                    stageConfigs ?? StageTexts(designTexts, ShippedTextNames.StageConfig),
                StageStates = StageTexts(designTexts, ShippedTextNames.StageState),
                ErrorScreen = Require(screens.TypeOf(ErrorScreens.Debug)),
                PublicErrorScreen = Require(screens.TypeOf(ErrorScreens.Public)),
                ContentAssets =
                [
                    .. WorldContent.Register(world, icons.GetAwaiter().GetResult(), added),
                    .. StageContent.Entries(),
                    .. (tutorial ? CinematicContent.Entries() : []),
                ],
                Screens = screens,
                SharedStageScene = StageContent.SharedSceneReference,
                LoadingMusic = Music(),
                Music = new AudioAssetCatalogue
                {
                    MusicZone = Music(),
                    MusicBattle = Sound(BattleSounds.MusicBattle),
                    MusicBattleReady = Sound(BattleSounds.MusicBattleReady),
                    SoundBattleUnitAdded = Sound(BattleSounds.UnitAdded),
                },
                Application = application,
                ViewDesign = ViewDesign(design),
                AudioMixer = GameMixer.Create(),
                Sounds = WorldFeedbackWiring.Sounds,
                // The queue commands the very control layer the player's shell runs on.
                PlayerControlLayer = world.PlayerControlLayer,
                LastTutorialTimeline = ShippedDesign.LastTutorialCinematic,
                // Handing in the quest that unlocks the survey brings its invitation up at once.
                CompletedQuestRequirementForSurvey = new EntityReference(design.SurveyUnlockQuest),
                LoadingScreenType = screens.TypeOf(LoadingScreens.Loading),
                RayCastLayers = RayCastLayers,
                AgentBuildSettings = WalkingSurface.Settings,
                BuildModeLooks = Screens.Building.BuildingScreens.ModeLooks(dust),
                MainBattleScene = Battle.BattleScenes.MainScene,
                BattlefieldScenes = Battle.BattleScenes.Battlefields(),
                ColourTags = ColourTags.All,
            }
        );
        var main = installed.Main;
        // One pass fills every template's services from the installers and fails, naming the member, on any they
        // lack. The main installer comes first; the battle's adds only what battles own, for the battle's panels,
        // scenes and views; what battles share with the island is the main installer's very instance in both. The
        // world's own records, made before the installers, take theirs from the pass now, as it exists only now.
        var battle = installed.Battle!;
        var inject = main.Injector;
        inject.Inject(world);
        inject.Inject(world.Dependencies);
        inject.Inject(world.PlayerControlLayer);
        inject.Inject(world.CompanionControlLayer);
        if (tutorial)
            CinematicContent.Register(screens, main.BattleDataProvider);
        DummyScreenTemplate.Register(main.MessageHub, main.ScreenCommands);
        StageContent.Register(inject);
        // The battle takes what it shares with the zone from the main installer as the game starts.
        Battle.BattleScenes.Register(main.AssetService, battle.CoroutineService, inject);

        var kit = new UiKit(
            kitPictures.GetAwaiter().GetResult(),
            new Dictionary<string, AudioClip>()
        );
        installed.Root.SceneObject.AddComponent<KitSharpness>().Kit = kit;
        new SceneObject("EventSystem").AddComponent<EventSystem>();
        // The tutorial's restrictions decide which screen elements take the pointer.
        new CustomInputModule().Initialize(main.InputRestrictionService);
        // Every template of the content is found by its type, the added ones beside them.
        ScreenTemplate.RegisterAll(
            typeof(GameContent).Assembly,
            added.Screens,
            inject,
            new ScreenTemplateKit(kit, screens)
            {
                Application = application,
                Design = design,
                Tuning = main.PerformanceTuningService,
                Tap = world.Sounds?[GameSounds.Click],
            }
        );
        SplashScreen.Build(kit);
        return new RunningGame(installed.Root, main, inject, world, screens)
        {
            CrashReport = installed.CrashReport,
        };
    }

    // Footprints share the tap boxes' layer, so the build and move modes pick what a tap would.
    private static readonly RayCastLayers RayCastLayers = new()
    {
        Terrain = StageLayers.TerrainMask,
        NavMesh = StageLayers.TerrainMask,
        Clickable = WorldLayers.ClickableMask,
        BuildMode = WorldLayers.ClickableMask,
        Grid = WorldLayers.GridMask,
    };

    // From the played design's footprints, so a type declared beside the shipped ones has its highlight too.
    private static ViewGameDesignDataContainer ViewDesign(PlayedDesign played)
    {
        var design = played.ViewDesign();
        return new ViewGameDesignDataContainer
        {
            HighlightConfigs =
            [
                .. design.Highlights.Select(row => new ViewGameDesignDataContainer.HighlightConfig(
                    row.ZoneType,
                    row.Height,
                    row.Radius
                )),
            ],
            SkillViewConfigs =
            [
                .. design.Skills.Select(row => new ViewGameDesignDataContainer.SkillViewConfig(
                    row.SkillType,
                    row.Position
                )),
            ],
        };
    }

    // The one music loop plays while loading and in the zone.
    private static RandomAudioContainer Music() => Sound(GameSounds.Music);

    private static RandomAudioContainer Sound(string name) => GameSounds.Container(name);

    private static DeferredTextDictionary<int> StageTexts(
        IReadOnlyDictionary<string, string> texts,
        Func<int, string> name
    ) =>
        new(
            ShippedDesign.Stages.Select(stage => stage.Key),
            () =>
                ShippedDesign.Stages.ToDictionary(
                    stage => stage.Key,
                    stage => texts[name(stage.Key)]
                )
        );

    private static T Require<T>(T? value)
        where T : class =>
        value
        ?? throw new InvalidOperationException($"The screen catalogue has no {typeof(T).Name}");

    private static string? MasterUrl(Uri? backend) => backend?.ToString().TrimEnd('/');
}

/// <summary>A started game: closing it uploads what is queued and leaves its charts.</summary>
public sealed class RunningGame(
    CompositionRoot root,
    MainInstaller main,
    TemplateInjector inject,
    ShellServices world,
    UiDefinitions screens
)
{
    /// <summary>The game's screen types.</summary>
    public UiDefinitions Screens => screens;

    /// <summary>The start object; it runs the game's frame hooks.</summary>
    public CompositionRoot Root => root;

    /// <summary>The game's services.</summary>
    public MainInstaller Main => main;

    /// <summary>The one pass that fills every template's marked members from <see cref="Main"/>.</summary>
    public TemplateInjector Injector => inject;

    /// <summary>What the world's shells share; the stage's services join it before the first stage loads.</summary>
    public ShellServices World => world;

    /// <summary>Whether start-up has finished and the root chart runs.</summary>
    public bool IsRunning => root.IsInitializationFinished;

    /// <summary>This run's crash report, told when the run ends normally.</summary>
    public LocalCrashReportFile? CrashReport { get; init; }

    /// <summary>Drains the uploads while <paramref name="runFrame"/> steps frames, then quits; false if some stayed unsent.</summary>
    public bool Close(Action runFrame) => root.CloseGame(runFrame);
}
