using Brindor.Game.Characters.Agents;
using Brindor.Game.Characters.Control;
using Brindor.Game.Effects.Triggers;
using Brindor.Game.UI.Catalogue;
using Brindor.Game.World.Templates;
using Brindor.Game.WorldObjects.Farming;
using Brindor.Modules.StateCharts.Factory;

namespace Brindor.Content.Shells;

/// <summary>
/// What every shell's templates share: the one set of template services and the character's collaborators. A shell
/// reads them when its kind is first loaded, so start-up sets them before the first stage loads.
/// </summary>
public sealed class ShellServices
{
    /// <summary>The template services; filled by start-up before the first shell is loaded.</summary>
    public required BaseStateChartDependencies Dependencies { get; init; }

    /// <summary>
    /// Fills the marked members of every shell and visual when it is built, failing the build on one it cannot fill;
    /// absent, only what the kinds hand over is set.
    /// </summary>
    public TemplateInjector? Injector { get; set; }

    /// <summary>The screen types that objects open when tapped.</summary>
    public UiDefinitions? Screens { get; init; }

    /// <summary>The player's control layer, shared with the interaction queue and never copied.</summary>
    public PlayerControlLayer PlayerControlLayer { get; init; } = new();

    /// <summary>The companion's control layer, tuned to the island's scale; each companion runs on a copy.</summary>
    public AdventureNpcControlLayer CompanionControlLayer { get; init; } =
        Kinds.CompanionTuning.Create();

    /// <summary>Runs every character agent.</summary>
    [Inject]
    public IAiAgentUpdateService? AgentUpdates { get; set; }

    /// <summary>The crop farming mode that plots and troughs read while the player sows or feeds.</summary>
    [Inject]
    public ICropFarmingState? CropFarming { get; set; }

    /// <summary>The frame ticks, for what a world object counts down while it shows.</summary>
    [Inject]
    public Modules.Services.TickProviders.ITickProvider? TickProvider { get; set; }

    /// <summary>The moment a character's tool hits its object; the work clips raise it.</summary>
    public AnimationCueEventDefinition ToolHit { get; init; } = new();

    /// <summary>The screen a building under construction opens when tapped.</summary>
    public Game.UI.Screens.UiViewType? ConstructionScreen { get; set; }

    /// <summary>Plays the sounds that clips of characters and cleared things carry.</summary>
    [Inject]
    public Game.Audio.IAudioService? Audio { get; set; }

    /// <summary>The sounds by name; absent, visuals stay silent.</summary>
    public Sounds.SoundBank? Sounds { get; set; }

    /// <summary>Plays the puffs of the world's objects.</summary>
    [Inject]
    public Game.Effects.Service.IVisualEffectService? Effects { get; set; }

    /// <summary>The dust a construction stage raises when it is built.</summary>
    public Game.Effects.Service.VisualEffectDefinition? ConstructionEffect { get; set; }
}
