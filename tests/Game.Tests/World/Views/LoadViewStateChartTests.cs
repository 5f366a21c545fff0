/*
 * Runs the chart that loads a world object's visual, using a started zone and assets registered by
 * GUID. The constructor gives the zone a snowy theme and one stage object, then puts its own asset
 * and info services in place of the fixture's. ViewShell builds a shell around the chart with a
 * journal template as child, and the tests advance the host frame by frame until the visual or the
 * gate is ready. Results are read from the scene object, the child's journal and the recorded
 * renderer calls.
 */
using System.Numerics;
using Brindor.Core.Assets.References;
using Brindor.Engine.Rendering;
using Brindor.Engine.Scenes;
using Brindor.Game.Assets.Database;
using Brindor.Game.Tests.World.Support;
using Brindor.Game.World.Objects;
using Brindor.Game.World.Templates;
using Brindor.Game.World.Views;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Config.Stages;
using Brindor.ZoneSimulation.Ids;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Game.Tests.World.Views;

public sealed class LoadViewStateChartTests : WorldFixture
{
    /// <summary>
    /// Limit on the frames a test waits for. Loading is not finished when ViewShell returns, so
    /// tests have to run frames before they look at the visual.
    /// </summary>
    private const int MaxFrames = 20;
    /// <summary>
    /// This id is listed among the zone's stage objects and so takes the stage's theme; CreatedId
    /// is not listed and gets the plain variation.
    /// </summary>
    private const uint StageObjectId = 11;
    private const uint CreatedId = 12;

    private readonly WorldZone _zone;
    private readonly WorldAssets _assets;
    private readonly BaseStateChartDependencies _dependencies;

    public LoadViewStateChartTests()
    {
        _zone = new WorldZone(Hub);
        _zone.Meta = _zone.Meta with { Theme = AssetVariation.Snowy };
        _zone.StageObjects.Add(
            new ZoneWorldObjectConfig
            {
                EntityId = new EntityId(StageObjectId),
                StageId = WorldZone.Stage,
            }
        );
        _zone.Start();
        // Only the apartment has a snowy entry. AppleJuice has just a plain one, and a type such
        // as Key.Energy has none, which the failing load relies on.
        _assets = new WorldAssets(
            Entry("hut", Key.Apartment),
            Entry("hut-snowy", Key.Apartment, AssetVariation.Snowy),
            Entry("well", Key.AppleJuice)
        );
        _assets.RegisterVisual("hut");
        _assets.RegisterVisual("hut-snowy");
        _assets.RegisterVisual("well");
        _dependencies = TemplateInjector.Fill(new BaseStateChartDependencies(), _assets.Database);
        Services.AssetService = _assets.Service;
        Services.InfoService = _zone.Info;
        Services.WorldAssetService = _assets;
    }

    public override void Dispose()
    {
        // The zone was built on the fixture's Hub, so it is taken down before the fixture itself.
        _zone.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// The variation becomes a third filter only when there is one: "hut" carries category and
    /// type, "hut-snowy" carries category, type and Snowy. The GUID also becomes the name by which
    /// tests recognise the loaded visual.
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
    /// Builds a shell whose chart is the loader, with a waiting child called "gameplay". The loader
    /// and the child are created inside the callback and captured from there, so they are set only
    /// once Shell has run it.
    /// </summary>
    private (
        WorldObjectComponent WorldObject,
        LoadViewStateChart View,
        JournalTemplate Child
    ) ViewShell(
        Key zoneType,
        uint id,
        Action<LoadViewStateChart>? configure = null,
        bool destroyOnExit = true
    )
    {
        LoadViewStateChart? view = null;
        JournalTemplate? child = null;
        var (worldObject, _) = Shell(
            zoneType,
            id,
            shell =>
            {
                child = Template(shell, "gameplay", waits: true);
                view = shell.AddComponent<LoadViewStateChart>();
                view.Dependencies = _dependencies;
                view.LoadedStateChart = child;
                view.LocalOffset = new Vector3(0, 1, 0);
                // Runs after the defaults, so a test can override them, and before the chart is
                // handed to the shell.
                configure?.Invoke(view);
                return view;
            },
            destroyOnExit
        );
        child!.WorldObject = worldObject;
        return (worldObject, view!, child);
    }

    [Fact]
    public void A_shell_loads_its_visual_under_itself_opens_its_gate_lists_its_renderers_and_runs_its_child()
    {
        var (worldObject, view, _) = ViewShell(Key.AppleJuice, CreatedId);

        Host.RunUntil(() => worldObject.IsViewLoaded, MaxFrames);

        var visual = view.LoadedSceneObject!;
        Assert.Equal("well", visual.Name);
        Assert.Same(worldObject.SceneObject, visual.Parent);
        Assert.Equal(new Vector3(0, 1, 0), visual.Transform.LocalPosition);
        Assert.Same(visual, worldObject.LoadedView);
        Assert.True(visual.GetComponentInChildren<MeshRenderer>()!.Enabled);
        Assert.Equal([$"register {CreatedId}"], _assets.RendererCalls);
        Assert.Contains("init gameplay", Journal);
        Assert.Empty(Errors);
    }

    /// <summary>
    /// The rows cover a stage object with a themed entry, an object outside the stage's list that
    /// ignores the theme, and a stage object whose type has no themed entry and falls back to the
    /// plain one.
    /// </summary>
    [Theory]
    [InlineData(Key.Apartment, StageObjectId, "hut-snowy")]
    [InlineData(Key.Apartment, CreatedId, "hut")]
    [InlineData(Key.AppleJuice, StageObjectId, "well")]
    public void A_stage_object_loads_its_stage_themes_variation_when_there_is_one(
        Key zoneType,
        uint id,
        string visual
    )
    {
        var (worldObject, view, _) = ViewShell(zoneType, id);

        Host.RunUntil(() => worldObject.IsViewLoaded, MaxFrames);

        Assert.Equal(visual, view.LoadedSceneObject!.Name);
    }

    [Fact]
    public void A_hidden_visual_stays_dark_and_without_unblocking_the_gate_stays_closed()
    {
        var (worldObject, view, _) = ViewShell(
            Key.AppleJuice,
            CreatedId,
            view =>
            {
                view.HideWhenLoaded = true;
                view.UnblockWaitForView = false;
            }
        );

        // Waits for the visual rather than for the gate, which stays shut here; the extra step
        // would reveal a gate that opens late.
        Host.RunUntil(() => view.HasLoadedSceneObject, MaxFrames);
        Step();

        Assert.False(worldObject.IsViewLoaded);
        Assert.False(view.LoadedSceneObject!.GetComponentInChildren<MeshRenderer>()!.Enabled);
        Assert.Contains("init gameplay", Journal);
    }

    [Fact]
    public void A_visual_that_does_not_load_still_opens_the_gate_but_the_child_never_runs()
    {
        var (worldObject, view, _) = ViewShell(Key.Energy, CreatedId);

        // No asset matches this type, yet the gate has to open so that whatever waits on the view
        // is not held up. The further three steps give a wrongly started child time to show in the
        // journal.
        Host.RunUntil(() => worldObject.IsViewLoaded, MaxFrames);
        Step(3);

        Assert.False(view.HasLoadedSceneObject);
        Assert.DoesNotContain("init gameplay", Journal);
    }

    [Fact]
    public void A_later_run_shows_the_same_visual_again_and_ending_the_shell_drops_its_renderers()
    {
        var (worldObject, view, child) = ViewShell(Key.AppleJuice, CreatedId, destroyOnExit: false);
        Host.RunUntil(() => worldObject.IsViewLoaded, MaxFrames);
        var renderer = view.LoadedSceneObject!.GetComponentInChildren<MeshRenderer>()!;

        // Finish ends the waiting child. As the shell is not destroyed on exit, its chart runs
        // again: the child is initialised twice while the visual is made once.
        worldObject
            .SceneObject.GetComponent<WorldObjectStateChart>()!
            .StateChart!.Trigger(JournalTemplate.Finish);

        Assert.Equal(2, Journal.Count(line => line == "init gameplay"));
        Assert.Equal(1, _assets.Made["well"]);
        Assert.True(renderer.Enabled);
        Assert.True(child.IsActive);

        // The visual was registered once over both runs, so the journal must hold exactly one
        // register and one unregister, the latter after the destroyed shell has had a step.
        SceneObject.Destroy(worldObject.SceneObject);
        Step();
        Assert.Equal([$"register {CreatedId}", $"unregister {CreatedId}"], _assets.RendererCalls);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Renderers_added_after_loading_are_switched_only_when_the_list_is_not_cached(
        bool cached,
        bool lateRendererStaysOn
    )
    {
        var (worldObject, view, _) = ViewShell(
            Key.AppleJuice,
            CreatedId,
            view => view.CacheRenderersAndNavMeshSources = cached
        );
        // This read comes before any frame has run: it yields null and logs the error checked
        // below instead of throwing.
        Assert.Null(view.LoadedSceneObject);
        Assert.Equal(
            [
                $"Cannot access main view, because it is not yet loaded: AppleJuice EntityId: {CreatedId}",
            ],
            Errors
        );
        Host.RunUntil(() => worldObject.IsViewLoaded, MaxFrames);

        // Added after loading, so a cached list does not contain it and it stays on; without the
        // cache the renderers are looked up again and it goes dark. The visual's own renderer is
        // switched off in both cases.
        var late = new SceneObject("late").AddComponent<MeshRenderer>();
        late.SceneObject.SetParent(view.LoadedSceneObject!, worldPositionStays: false);
        view.SetAssetVisible(false);

        Assert.False(view.LoadedSceneObject!.GetComponentInChildren<MeshRenderer>()!.Enabled);
        Assert.Equal(lateRendererStaysOn, late.Enabled);
    }
}
