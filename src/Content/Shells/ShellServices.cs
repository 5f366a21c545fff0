using Brindor.Foundation.Messaging.GameHub;
using Brindor.Game.Characters.Control;
using Brindor.Game.Effects.Triggers;
using Brindor.Game.UI.Catalogue;
using Brindor.Game.World.Templates;
using Brindor.Modules.StateCharts.Factory;

namespace Brindor.Content.Shells;

/// <summary>
/// What every shell's templates share: the pass that fills their services, what no installer holds, and the
/// character's collaborators. A shell reads them when its kind is first loaded: the content makes them, and the
/// template pass fills the marked ones as the game is installed, before the first stage loads.
/// </summary>
public sealed class ShellServices
{
    /// <summary>What the templates share that no installer holds; set by start-up before the first shell is loaded.</summary>
    public required BaseStateChartDependencies Dependencies { get; init; }

    /// <summary>
    /// Fills the marked members of every shell and visual when it is built, failing the build on one it cannot fill;
    /// absent, only what the kinds hand over is set. The pass hands itself over.
    /// </summary>
    [field: Inject]
    public TemplateInjector Injector { get; } = null!;

    /// <summary>
    /// Fills <paramref name="tree"/>'s marked members; a tree built with an injector leaves none empty, and without
    /// one, what the kinds handed over stands.
    /// </summary>
    public Engine.Scenes.SceneObject Filled(Engine.Scenes.SceneObject tree) =>
        Injector?.InjectTree(tree) ?? tree;

    /// <summary>The screen types that objects open when tapped.</summary>
    public UiDefinitions? Screens { get; init; }

    /// <summary>The player's control layer, shared with the interaction queue and never copied.</summary>
    public PlayerControlLayer PlayerControlLayer { get; init; } = new();

    /// <summary>The companion's control layer, tuned to the island's scale; each companion runs on a copy.</summary>
    public AdventureNpcControlLayer CompanionControlLayer { get; init; } =
        Kinds.CompanionTuning.Create();

    /// <summary>The moment a character's tool hits its object; the work clips raise it.</summary>
    public AnimationCueEventDefinition ToolHit { get; init; } = new();

    /// <summary>The screen a building under construction opens when tapped.</summary>
    public Game.UI.Screens.UiViewType? ConstructionScreen { get; init; }

    /// <summary>The game's audio, whose mixer the animals' calls play through.</summary>
    [field: Inject]
    public Game.Audio.IAudioService Audio { get; } = null!;

    /// <summary>Taps on world objects, which re-arm the animals' notice of the player.</summary>
    [field: Inject]
    public IMessageHubService MessageHub { get; } = null!;

    /// <summary>Holds the player's control layer, by which the animals notice the player coming near.</summary>
    [field: Inject]
    public Game.Characters.Interactions.InteractionQueueService InteractionQueue { get; } = null!;

    /// <summary>Loads the sounds of <see cref="Sounds"/>.</summary>
    [field: Inject]
    public Game.Assets.Service.IAssetService Assets { get; } = null!;

    /// <summary>The sounds by name, over <see cref="Assets"/>; absent, visuals stay silent.</summary>
    public Sounds.SoundBank? Sounds
    {
        get => field ??= Assets is { } assets ? new Sounds.SoundBank(assets) : null;
        init;
    }

    /// <summary>The dust a construction stage raises when it is built.</summary>
    public Game.Effects.Service.VisualEffectDefinition? ConstructionEffect { get; init; }
}
