/*
 * Loads the visual of a battle encounter and checks which one is chosen: the encounter's own, or
 * that of the character representing it in the stage's theme. The constructor registers the assets
 * and adds an encounter at the boulder to the shipped design. A test may name a representing
 * character with RepresentBy, and has to do so before Encounter places the shell and runs frames
 * until its gate opens.
 */
using Brindor.Core.Assets.References;
using Brindor.Design.Shipped.Stages;
using Brindor.Engine.Animation;
using Brindor.Engine.Rendering;
using Brindor.Engine.Scenes;
using Brindor.Game.Assets.Database;
using Brindor.Game.Tests.World.Support;
using Brindor.Game.Tests.WorldObjects.Support;
using Brindor.Game.World.Objects;
using Brindor.Game.WorldObjects.Encounters;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Config.Stages;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Game.Tests.WorldObjects.Encounters;

/// <summary>The wolves' encounter in the woods of the shipped design, loading its visual through the real asset service.</summary>
public sealed class LoadBattleEncounterViewTests : ShippedWorldFixture
{
    private const int MaxFrames = 20;

    private readonly WorldAssets _assets;

    public LoadBattleEncounterViewTests()
    {
        _assets = new WorldAssets(
            Entry("encounter", Key.WoodsEncounter),
            Entry("wolf", Key.Wolves),
            Entry("wolf-forest", Key.Wolves, AssetVariation.Forest)
        );
        _assets.RegisterVisual("encounter");
        _assets.RegisterVisual("wolf");
        // Only the forest wolf gets an animator, so the activity can be read back only if the
        // themed visual was chosen.
        _assets.RegisterVisual("wolf-forest", Animated);
        Services.AssetService = _assets.Service;
        TemplateInjector.Fill(Dependencies, _assets.Database);
        Services.WorldAssetService = _assets;
        // The wolves guard the boulder of the home stage here, which a new player can reach.
        Info.GameDesign!.BattleEncounters.Add(
            new ZoneBattleEncounterConfig
            {
                EntityId = ShippedIds.Boulder,
                StageId = ShippedIds.Home,
            },
            ShippedIds.Home
        );
    }

    /// <summary>
    /// Gives the visual the least an animator needs here: an integer parameter to receive the
    /// activity, and a layer with a default state.
    /// </summary>
    private static void Animated(SceneObject root)
    {
        var controller = new AnimatorController("Wolf").AddParameter(
            "Activity",
            AnimatorParameterType.Int
        );
        var layer = controller.AddLayer("Base");
        layer.DefaultState = layer.AddState("Idle");
        root.AddComponent<Animator>().Controller = controller;
    }

    /// <summary>
    /// An entry with a variation carries it as a third filter, which is what sets "wolf-forest"
    /// apart from "wolf". The GUID serves as the visual's name in the assertions.
    /// </summary>
    private static GameAsset Entry(
        string guid,
        Key zoneType,
        AssetVariation variation = AssetVariation.None
    ) =>
        new()
        {
            Filters =
                variation == AssetVariation.None
                    ? [(int)AssetCategory.WorldObjectPrefab, (int)zoneType]
                    : [(int)AssetCategory.WorldObjectPrefab, (int)zoneType, (int)variation],
            AssetType = AssetType.Prefab,
            AssetReference = new AssetReference(false) { GUID = guid },
        };

    /// <summary>
    /// Places the encounter with a waiting child and returns once the view gate is open, which also
    /// happens when no visual was found. Callers must therefore not take a loaded view for granted.
    /// </summary>
    private (WorldObjectComponent Encounter, LoadBattleEncounterViewStateChart View) Encounter()
    {
        LoadBattleEncounterViewStateChart? view = null;
        var encounter = Place(
            Key.WoodsEncounter,
            ShippedIds.Boulder,
            shell =>
                view = Add<LoadBattleEncounterViewStateChart>(
                    shell,
                    t => t.LoadedStateChart = Template(shell, "encounter", waits: true)
                ),
            destroyOnExit: false
        );
        Host.RunUntil(() => encounter.IsViewLoaded, MaxFrames);
        return (encounter, view!);
    }

    /// <summary>
    /// Changes the design, not a placed object: the config is fetched, altered and stored back
    /// under the boulder's id. Calling it after Encounter would come too late for the load.
    /// </summary>
    private void RepresentBy(Key character)
    {
        var encounters = Info.GameDesign!.BattleEncounters;
        var config = encounters.Get(ShippedIds.Boulder);
        config.RepresentationNPC = character;
        encounters.Set(config);
    }

    [Fact]
    public void An_encounter_that_shows_itself_loads_its_own_visual_and_runs_its_child()
    {
        var (encounter, _) = Encounter();

        var visual = encounter.LoadedView!;
        Assert.Equal("encounter", visual.Name);
        Assert.Same(encounter.SceneObject, visual.Parent);
        Assert.True(visual.GetComponentInChildren<MeshRenderer>()!.Enabled);
        // The renderers are registered under the encounter's own id, that of the boulder.
        Assert.Equal([$"register {ShippedIds.Boulder.Key}"], _assets.RendererCalls);
        Assert.Contains("init encounter", Journal);
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_represented_encounter_shows_its_character_in_the_stage_theme_with_its_activity_set()
    {
        // Both wolf entries match the type, so the expected "wolf-forest" shows that the home
        // stage's theme decides.
        RepresentBy(Key.Wolves);

        var (encounter, _) = Encounter();

        var visual = encounter.LoadedView!;
        Assert.Equal("wolf-forest", visual.Name);
        Assert.Equal(
            1,
            visual
                .GetComponent<Animator>()!
                .GetInteger(LoadBattleEncounterViewStateChart.ActivityKeyword)
        );
        Assert.Empty(Errors);
    }

    [Fact]
    public void An_encounter_without_a_visual_logs_it_and_still_ends_its_load()
    {
        // No asset is registered for this character. The load does not fall back to the
        // encounter's own visual, although that one is available.
        RepresentBy(Key.BAC_EN_GoblinArchers);

        var (encounter, view) = Encounter();

        Assert.False(view.HasLoadedSceneObject);
        Assert.True(encounter.IsViewLoaded);
        // The child runs even without a visual, so the encounter stays usable; the one logged
        // error names the encounter's type, not the character's.
        Assert.Contains("init encounter", Journal);
        Assert.Contains(Key.WoodsEncounter.ToString(), Assert.Single(Errors));
    }
}
