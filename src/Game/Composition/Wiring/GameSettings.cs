using Brindor.Core.Assets.References;
using Brindor.Engine.Audio;
using Brindor.Engine.Navigation;
using Brindor.Game.AppFlow.Localization;
using Brindor.Game.AppFlow.Settings;
using Brindor.Game.Assets.Database;
using Brindor.Game.Assets.Service;
using Brindor.Game.Audio;
using Brindor.Game.Audio.Containers;
using Brindor.Game.Device;
using Brindor.Game.Modes.Grid;
using Brindor.Game.UI.Catalogue;
using Brindor.Game.UI.Screens;
using Brindor.Game.World.RayCasts;
using Brindor.Game.Zone.Info;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.Composition.Wiring;

/// <summary>What a start of the game is given: where its backend and its data are, and its content.</summary>
public sealed record GameSettings : IRunSettings
{
    /// <summary>The master server; empty plays offline.</summary>
    public string MasterServerUrl { get; init; } = string.Empty;

    /// <summary>A token for a Basic authorization header on every backend call; none sends no header.</summary>
    public string? AuthToken { get; init; }

    /// <summary>
    /// The key the game's own backend was started with, when this process runs it; with it the player gets back
    /// into the account last played there when the stored credentials are lost.
    /// </summary>
    public string? LocalBackendKey { get; init; }

    /// <summary>The master address of the game's own backend, when this process runs it.</summary>
    public string? LocalBackendUrl { get; init; }

    /// <summary>Where credentials and the crash report are kept.</summary>
    public required string DataFolder { get; init; }

    public string SecretsFolder => Path.Combine(DataFolder, GameWiring.SecretsFolderName);

    public int HttpTimeoutInSeconds { get; init; } = 10;

    /// <summary>Game-design texts by asset name (the "GENERATED_" texts); a text is read when the game first loads it.</summary>
    public IReadOnlyDictionary<string, string> DesignTexts { get; init; } =
        new Dictionary<string, string>();

    /// <summary>Each stage's configuration text, by the stage's key.</summary>
    public IReadOnlyDictionary<int, string> StageConfigs { get; init; } =
        new Dictionary<int, string>();

    /// <summary>Each stage's new-player state text, by the stage's key.</summary>
    public IReadOnlyDictionary<int, string> StageStates { get; init; } =
        new Dictionary<int, string>();

    /// <summary>The colour tags of the game's texts.</summary>
    public IReadOnlyList<TextFormattingTag> ColourTags { get; init; } = [];

    public required UiViewType ErrorScreen { get; init; }

    public required UiViewType PublicErrorScreen { get; init; }

    public IReadOnlyList<UiViewType> PreloadViews { get; init; } = [];

    /// <summary>Asset database entries of content already in the catalogue: shells, visuals, icons, stage scenes.</summary>
    public IReadOnlyList<GameAsset> ContentAssets { get; init; } = [];

    /// <summary>Every screen type of the game; the HUD and the zone take theirs from it.</summary>
    public UiDefinitions Screens { get; init; } = UiDefinitions.Create(AssetReference.Empty);

    /// <summary>The shared game-world scene; none uses a bare one with a root and a game camera.</summary>
    public SceneAssetReference? SharedStageScene { get; init; }

    /// <summary>How much the application's chart logs; 0 is off, 3 logs every step.</summary>
    public int ChartLogLevel { get; init; }

    public AudioContainer? LoadingMusic { get; init; }

    /// <summary>The desktop the game runs on: quitting and opening web pages.</summary>
    public required IApplicationControl Application { get; init; }

    /// <summary>The zone's and the battle's music.</summary>
    public AudioAssetCatalogue Music { get; init; } = new();

    /// <summary>The view design: how large each highlighted type is and where the skill nodes sit.</summary>
    public ViewGameDesignDataContainer ViewDesign { get; init; } = new();

    /// <summary>The mixer the game's sources play through, whose levels the settings address by name.</summary>
    public AudioMixer AudioMixer { get; init; } = new("Silent");

    /// <summary>
    /// The sounds of the game's messages and the world's work, made over the installer's asset service; none
    /// stays silent.
    /// </summary>
    public Func<IAssetService, ContentSounds>? Sounds { get; init; }

    /// <summary>The player's control layer, which the interaction queue commands; none queues without a player.</summary>
    public Characters.Control.AbstractControlLayer? PlayerControlLayer { get; init; }

    /// <summary>The cinematic whose end completes the tutorial.</summary>
    public ZoneTypeNames.Key LastTutorialTimeline { get; init; }

    /// <summary>The quest whose completion makes the survey available.</summary>
    public EntityReference CompletedQuestRequirementForSurvey { get; init; }

    /// <summary>The screen shown while a stage loads; none only keeps whether one is loading.</summary>
    public UiViewType? LoadingScreenType { get; init; }

    /// <summary>The masks each kind of ray cast hits.</summary>
    public RayCastLayers RayCastLayers { get; init; } = new();

    /// <summary>How the walking surface is built for the island's agents.</summary>
    public NavigationBuildSettings AgentBuildSettings { get; init; } = new();

    /// <summary>The battle's main scene, which holds its presenters and controllers.</summary>
    public SceneAssetReference MainBattleScene { get; init; } = new();

    /// <summary>The scene of each battlefield.</summary>
    public Battle.Scenes.BattlefieldScenesCatalogue BattlefieldScenes { get; init; } = new();

    /// <summary>The grid, arrows, dust and blast of the build and dynamite modes.</summary>
    public BuildModeLooks BuildModeLooks { get; init; } = new();
}
