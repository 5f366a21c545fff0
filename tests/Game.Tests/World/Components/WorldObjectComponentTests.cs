/*
 * Tests small components in a world that holds the shipped design: grid footprints, info panels,
 * icons, layer changes, interface references and a camera texture. World objects are made through
 * Place, which runs their template, so listeners and asset services have to be set up before that
 * call. Components on plain scene objects get their services through TemplateInjector or by
 * assignment and are then switched, moved or destroyed by hand. Results are read from heard
 * messages, the Journal that nested templates write to, and the Errors list.
 */
using System.Numerics;
using Brindor.Design.Shipped.Stages;
using Brindor.Engine.Physics;
using Brindor.Engine.Scenes;
using Brindor.Game.Tests.World.Support;
using Brindor.Game.Tests.WorldObjects.Support;
using Brindor.Game.UI.Hud;
using Brindor.Game.World.Components;
using Brindor.Game.World.Templates.Flow;
using Brindor.Game.World.UiReferences;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.Tests.World.Components;

/// <summary>The small components world objects and widgets are built from.</summary>
public sealed class WorldObjectComponentTests : ShippedWorldFixture
{
    [Fact]
    public void A_grid_object_gets_a_footprint_of_its_cells_that_shows_while_build_mode_is_on()
    {
        var bakery = Place(
            ZoneTypeNames.Key.Bakery,
            ShippedIds.Bakery,
            s => Add<EmptyStateChart>(s),
            destroyOnExit: false
        );
        var grid = bakery.SceneObject.AddComponent<GridObjectComponent>();
        TemplateInjector.Fill(grid, Hub);
        grid.WorldObject = bakery;
        TemplateInjector.Fill(grid, Info);
        var footprint = Info.GameDesign!.Footprints.Get(ZoneTypeNames.Key.Bakery);

        grid.PrepareGridObjectView();
        // Preparing twice must leave the same state as preparing once, so the checks below follow
        // the second call.
        grid.PrepareGridObjectView();
        var box = grid.Footprint!.GetComponent<BoxCollider>()!;
        // A grid cell is half a unit wide: a footprint of 4 by 2 cells gives a box of 2 by 1. The
        // grid's Y runs along the world's Z, and the box is only 0.1 high.
        Assert.Equal(
            new Vector3(footprint.GridSizeX * 0.5f, 0.1f, footprint.GridSizeY * 0.5f),
            box.Size
        );
        Assert.True(box.IsTrigger);
        Assert.False(grid.Footprint.ActiveSelf);

        Hub.Publish(new BuildModeActivatedEvent());
        Assert.True(grid.Active && grid.Footprint.ActiveSelf);
        Hub.Publish(new BuildModeDeactivatedEvent());
        Assert.False(grid.Footprint.ActiveSelf);

        // After this the component no longer answers build mode, so the event below leaves the
        // footprint hidden. The entity id can still be read.
        grid.DestroyGridObjectView();
        Hub.Publish(new BuildModeActivatedEvent());
        Assert.False(grid.Footprint.ActiveSelf);
        Assert.Equal(ShippedIds.Bakery, grid.EntityId);
    }

    [Fact]
    public void An_info_panel_is_asked_for_on_entry_and_closed_also_when_its_child_fails()
    {
        // Both lists are opened before Place, because the panel is asked for and closed again
        // before that call returns.
        var shown = Heard<ShowInfoPanelEvent>();
        var closed = Heard<CloseInfoPanelEvent>();
        Place(
            ZoneTypeNames.Key.OakTree,
            ShippedIds.FirstTree,
            s =>
                Add<ShowInfoPanelStateChart>(
                    s,
                    t => t.NestedStateChart = Template(s, "child", succeeds: false)
                )
        );

        Assert.Equal([new ShowInfoPanelEvent(ShippedIds.FirstTree)], shown);
        Assert.Equal([new CloseInfoPanelEvent(ShippedIds.FirstTree)], closed);
    }

    [Fact]
    public void A_nested_speech_bubble_says_it_is_not_made_and_waits_for_its_parent()
    {
        // Catches the error in a recorder of its own, so that the expected line can be compared
        // here.
        using var errors = new RecordedErrors();
        var tree = Place(
            ZoneTypeNames.Key.OakTree,
            ShippedIds.FirstTree,
            s => Add<SpeechBubbleStateChart>(s)
        );

        Assert.Equal(["BrindorClient_Unspecified: Not implemented."], errors.Lines);
        // The object still stands, so the template is waiting; one that had ended would have taken
        // the object with it.
        Assert.False(tree.IsDestroyed);
    }

    [Fact]
    public void The_authoring_view_marks_where_the_icon_will_stand_in_red()
    {
        var carrier = new SceneObject("Icon carrier");
        carrier.Transform.Position = new Vector3(2, 0, 3);
        var icon = carrier.AddComponent<ShowIconStateChart>();
        // An offset from the carrier: (2, 0, 3) plus (0, 1.5, 0) gives the marked place (2, 1.5,
        // 3).
        icon.IconPosition = new Vector3(0, 1.5f, 0);
        var canvas = new GizmoJournal();

        icon.DrawGizmos(canvas);

        Assert.Equal(["Red 0.1 2,1.5,3"], canvas.Drawn);
    }

    [Fact]
    public void A_layer_change_moves_the_affected_layers_once_and_gives_them_back_on_disable()
    {
        var root = new SceneObject("Root") { Layer = 1 };
        var child = new SceneObject("Child", root) { Layer = 2 };
        var other = new SceneObject("Other", child) { Layer = 3 };
        var change = root.AddComponent<LayerChangeComponent>();
        // Switched off while it is set up, so that enabling it below applies a finished layer and
        // mask.
        change.Enabled = false;
        change.OverrideLayer = 9;
        // The mask has the bits of layers 1 and 2. Root and child are affected; the object on
        // layer 3 is not, although it hangs below the child.
        change.AffectedLayerMask = (1 << 1) | (1 << 2);

        change.Enabled = true;
        // The child changes layer while the override is on. This does not last: the next enabling
        // puts it on 9 again, and the final disabling gives it 2, the layer it had at first, and
        // not 4.
        child.Layer = 4;
        change.Enabled = false;
        change.Enabled = true;
        Assert.Equal([9, 9, 3], new[] { root.Layer, child.Layer, other.Layer });

        change.Enabled = false;
        Assert.Equal([1, 2, 3], new[] { root.Layer, child.Layer, other.Layer });
    }

    /// <summary>
    /// The service is started before it is returned, so that components can register with it at
    /// once.
    /// </summary>
    private UiReferenceService References()
    {
        var references = TemplateInjector.Fill(new UiReferenceService(), Hub);
        references.Start();
        return references;
    }

    /// <summary>
    /// A key that names only a zone type. The other parts hold their empty values, so it matches a
    /// component on which nothing but the type was set.
    /// </summary>
    private static UiReferenceKey Key(ZoneTypeNames.Key type) =>
        new(
            type,
            new EntityReference(EntityId.Invalid),
            ZoneTypeNames.Key.None,
            ZoneTypeNames.Group.None
        );

    [Fact]
    public void A_dynamic_reference_moves_its_registration_to_a_new_key_and_keeps_one_for_the_same_key()
    {
        var references = References();
        var element = new SceneObject("Entry").AddComponent<UiDynamicReferenceComponent>();
        TemplateInjector.Fill(element, references);

        element.Reference = Key(ZoneTypeNames.Key.Bakery);
        // The same key again must not register a second time or log an error. The change to the
        // cottage below then has to free the bakery key.
        element.Reference = Key(ZoneTypeNames.Key.Bakery);
        element.Reference = Key(ZoneTypeNames.Key.Cottage);

        Assert.False(references.HasUiReference(Key(ZoneTypeNames.Key.Bakery)));
        Assert.Same(element.SceneObject, references.GetUiReference(Key(ZoneTypeNames.Key.Cottage)));

        // Disabling gives the registration up, and enabling does not bring it back: the key has to
        // be assigned again.
        element.Enabled = false;
        element.Enabled = true;
        Assert.False(references.HasUiReference(Key(ZoneTypeNames.Key.Cottage)));
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_row_given_the_key_its_neighbour_still_holds_takes_it_over_and_the_neighbour_lets_go_of_nothing_else()
    {
        var references = References();
        var first = new SceneObject("First").AddComponent<UiDynamicReferenceComponent>();
        var second = new SceneObject("Second").AddComponent<UiDynamicReferenceComponent>();
        TemplateInjector.Fill(first, references);
        TemplateInjector.Fill(second, references);
        first.Reference = Key(ZoneTypeNames.Key.Bakery);

        // Rows are handed new items one by one: the second takes the bakery before the first moves on.
        second.Reference = Key(ZoneTypeNames.Key.Bakery);
        // The first row now leaves the bakery key, which the second already holds. It may only
        // remove a registration that is still its own, otherwise the second row's entry would
        // vanish here.
        first.Reference = Key(ZoneTypeNames.Key.Cottage);

        Assert.Same(second.SceneObject, references.GetUiReference(Key(ZoneTypeNames.Key.Bakery)));
        Assert.Same(first.SceneObject, references.GetUiReference(Key(ZoneTypeNames.Key.Cottage)));
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_static_reference_registers_from_enable_until_destruction()
    {
        var references = References();
        var carrier = new SceneObject("Button");
        // Inactive while the component is added, so that it is not enabled before it has its
        // service and its zone type.
        carrier.SetActive(false);
        var element = carrier.AddComponent<UiStaticReferenceComponent>();
        TemplateInjector.Fill(element, references);
        element.ZoneType = ZoneTypeNames.Key.Bakery;

        carrier.SetActive(true);
        // Deactivating keeps the registration, unlike with the dynamic reference; only destruction
        // ends it.
        carrier.SetActive(false);
        Assert.True(references.HasUiReference(Key(ZoneTypeNames.Key.Bakery)));

        SceneObject.DestroyImmediate(carrier);
        Assert.False(references.HasUiReference(Key(ZoneTypeNames.Key.Bakery)));
    }

    [Fact]
    public void A_cinematic_camera_destroyed_after_the_registry_stopped_leaves_it_alone()
    {
        var camera = new SceneObject("Cinematic").AddComponent<Brindor.Engine.Cameras.Camera>();
        var apply = camera.SceneObject.AddComponent<ApplyGameCameraRenderTexture>();
        apply.ReferenceService = Registry;
        apply.Camera = camera;
        // Gives the component a frame to start working with the registry before the registry is
        // stopped.
        Step();
        Registry.Stop();

        SceneObject.DestroyImmediate(camera.SceneObject);

        Assert.Empty(Errors);
        // The registry belongs to the fixture, so it is handed back running.
        Registry.Start();
    }

    [Fact]
    public void An_icon_is_loaded_once_under_its_object_hidden_between_runs_and_shown_at_once_again()
    {
        var assets = new Brindor.Game.Tests.World.Support.WorldAssets();
        assets.RegisterVisual("warning");
        // Set before Place, because the template asks for its icon as soon as it runs.
        Services.AssetService = assets.Service;
        var oak = Place(
            ZoneTypeNames.Key.OakTree,
            ShippedIds.FirstTree,
            s =>
                Add<ShowIconStateChart>(
                    s,
                    t =>
                    {
                        t.AssetReference = new Brindor.Core.Assets.References.PrefabAssetReference
                        {
                            GUID = "warning",
                        };
                        t.IconPosition = new Vector3(0, 3, 0);
                        t.IconDisplayedStateChart = Template(s, "shown", waits: true);
                    }
                ),
            destroyOnExit: false
        );
        // The nested template starts only once the icon is there, so its journal entry marks the
        // end of loading. The icon's object carries the name of the asset, which is how it is
        // found below.
        Host.RunUntil(() => Journal.Contains("init shown"), 20);
        var icon = oak.SceneObject.FindChild("warning")!;
        Assert.Equal(new Vector3(0, 3, 0), icon.Transform.LocalPosition);
        Assert.True(icon.ActiveSelf);

        // Cleared so that the entry checked below can only come from the second run.
        Journal.Clear();
        // Ends the nested template. The object is not destroyed on exit and runs its template
        // again; no step follows, so the icon has to be back within this call.
        oak.SceneObject.GetComponent<Brindor.Game.World.Objects.WorldObjectStateChart>()!
            .StateChart!.Trigger(JournalTemplate.Finish);

        Assert.Contains("init shown", Journal);
        Assert.True(icon.ActiveSelf);
        // Still one instance after two runs: the second shows the icon of the first and loads
        // nothing.
        Assert.Equal(1, assets.Made["warning"]);
        Assert.Empty(Errors);
    }
}
