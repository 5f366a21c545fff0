/*
 * Checks the world object selection service through the message hub, and the state charts that
 * mark an object's renderers while it is highlighted. The constructor starts a fresh service and
 * then watches the hub, so selection and highlight messages land in a shared list together with
 * the object selected at that moment. The earlier tests compare that list, or the selected id,
 * after direct calls and published messages. The last two build shells with a small view, step
 * frames so the charts get going, and compare the renderer's material by reference to see whether
 * the mark is on.
 */
using Brindor.Engine.Rendering;
using Brindor.Engine.Scenes;
using Brindor.Foundation.Messaging;
using Brindor.Game.Hud.Selection;
using Brindor.Game.Tests.World.Support;
using Brindor.Game.UI.Screens;
using Brindor.Game.World.Selection;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Modules.Energy;
using static Brindor.Game.Hud.States.MainHudState;

namespace Brindor.Game.Tests.World.Selection;

public sealed class SelectionTests : WorldFixture
{
    private readonly WorldObjectSelectionService _selection;
    private readonly List<string> _heard = [];

    public SelectionTests()
    {
        _selection = TemplateInjector.Fill(new WorldObjectSelectionService(), Hub, Registry);
        _selection.Start();
        Hub.WatchAll(Note, this);
    }

    /// <summary>
    /// Reads the selection as each message is delivered, which shows whether the service changes
    /// its state before or after speaking: "deselected 1 while 1" means object 1 was still selected
    /// when its going was announced. Other message types give null and are left out of the list.
    /// </summary>
    private void Note(IMessage message)
    {
        var selected = _selection.GetSelectedObject().Id;
        var line = message switch
        {
            WorldObjectSelectedEvent m => $"selected {m.EntityId.Id}",
            WorldObjectDeselectedEvent m => $"deselected {m.EntityId.Id}",
            WorldObjectHighlightedEvent m => $"highlighted {m.HighlightedObject.Id}",
            WorldObjectHighlightRemovedEvent m => $"unhighlighted {m.HighlightedObject.Id}",
            _ => null,
        };
        if (line is not null)
            _heard.Add($"{line} while {selected}");
    }

    [Fact]
    public void A_change_of_selection_announces_the_old_object_going_before_the_new_one_coming()
    {
        _selection.SelectGameWorldObject(new EntityId(1));
        _heard.Clear();

        _selection.SelectGameWorldObject(new EntityId(2));

        Assert.Equal(
            [
                "deselected 1 while 1",
                "unhighlighted 1 while 1",
                "highlighted 2 while 2",
                "selected 2 while 2",
            ],
            _heard
        );
    }

    [Fact]
    public void Selecting_the_selected_object_again_or_deselecting_nothing_says_nothing()
    {
        _selection.DeselectGameWorldObject();
        _selection.SelectGameWorldObject(new EntityId(1));
        _heard.Clear();

        // The same object under another key.
        _selection.SelectGameWorldObject(new EntityId(1) { Key = 5 });

        Assert.Empty(_heard);
        // Selecting the invalid id works as a deselection, with the same two messages that object
        // 1 gets when another object replaces it.
        _selection.SelectGameWorldObject(EntityId.Invalid);
        Assert.Equal(["deselected 1 while 1", "unhighlighted 1 while 1"], _heard);
    }

    public static TheoryData<IMessage> Deselectors =>
        [new ZoneEnergyIsZeroEvent(), new OpenUiCommand(new UiViewType())];

    [Theory]
    [MemberData(nameof(Deselectors))]
    public void Running_out_of_energy_or_opening_a_screen_deselects(IMessage message)
    {
        _selection.SelectGameWorldObject(new EntityId(3));

        // The theory data is typed as IMessage, so each case hands Publish the message under its
        // concrete type.
        switch (message)
        {
            case ZoneEnergyIsZeroEvent energy:
                Hub.Publish(energy);
                break;
            case OpenUiCommand open:
                Hub.Publish(open);
                break;
        }

        Assert.Equal(EntityId.Invalid, _selection.GetSelectedObject());
    }

    [Fact]
    public void A_tapped_cost_bubble_selects_its_object()
    {
        Hub.Publish(new CostOverlayItemClickedEvent(new EntityId(4)));

        Assert.Equal(new EntityId(4), _selection.GetSelectedObject());
    }

    /// <summary>
    /// Both shells share one material. Selecting 12 must leave the renderer of 11 alone, selecting
    /// 11 must give it a different material carrying the stencil mask, and the deselection caused
    /// by the energy event must put the very same shared instance back.
    /// </summary>
    [Fact]
    public void A_selectable_object_marks_its_renderers_only_for_its_own_highlight_and_gives_back_the_shared_material()
    {
        var shared = new Material();
        var (worldObject, _) = Shell(ZoneTypeNames.Key.MoveModeFeature, 11, SelectableRoot);
        var (other, _) = Shell(ZoneTypeNames.Key.MoveModeFeature, 12, SelectableRoot);
        var renderer = ViewWith(worldObject, shared);
        ViewWith(other, shared);
        Step(2);

        _selection.SelectGameWorldObject(new EntityId(12));
        Assert.Same(shared, renderer.SharedMaterial);

        _selection.SelectGameWorldObject(new EntityId(11));
        Assert.NotSame(shared, renderer.SharedMaterial);
        Assert.Equal(
            SelectionUtils.SelectedStencilMask,
            renderer.SharedMaterial!.GetFloat(SelectionUtils.StencilMaskId)
        );
        // The mark sits on the renderer's own material. Written to the shared one, it would show
        // on object 12 as well.
        Assert.Equal(0, shared.GetFloat(SelectionUtils.StencilMaskId));

        Hub.Publish(new ZoneEnergyIsZeroEvent());
        Assert.Same(shared, renderer.SharedMaterial);
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_highlighting_template_keeps_its_object_marked_while_it_runs_whatever_the_selection_does()
    {
        var shared = new Material();
        Brindor.Game.World.Templates.BaseStateChart? selectable = null;
        var (worldObject, chart) = Shell(
            ZoneTypeNames.Key.MoveModeFeature,
            11,
            shell =>
            {
                var root = shell.AddComponent<HighlightObjectStateChart>();
                selectable = SelectableRoot(shell);
                root.ObjectHighlightedStateChart = selectable;
                return root;
            }
        );
        // The world object exists only once Shell has returned, so the nested charts built inside
        // the callback get it here, before the first frames run.
        selectable!.WorldObject = worldObject;
        ((SelectableObjectStateChart)selectable).SelectableStateChart.WorldObject = worldObject;
        var renderer = ViewWith(worldObject, shared);
        Step(2);
        Assert.Equal(
            SelectionUtils.SelectedStencilMask,
            renderer.SharedMaterial!.GetFloat(SelectionUtils.StencilMaskId)
        );

        // Selects the object and then deselects it by opening a screen. The mark has to outlast
        // both, because the running template holds it and not the selection.
        _selection.SelectGameWorldObject(new EntityId(11));
        Hub.Publish(new OpenUiCommand(new UiViewType()));
        Assert.True(_selection.GetSelectedObject().IsInvalid);
        Assert.NotSame(shared, renderer.SharedMaterial);

        // Finishing the template is what finally releases the mark and returns the shared
        // material.
        chart.StateChart!.Trigger(JournalTemplate.Finish);
        Assert.Same(shared, renderer.SharedMaterial);
        Assert.Empty(Errors);
    }

    /// <summary>
    /// Builds a selectable chart whose child template waits, so the chart keeps running until it is
    /// triggered. The child gets the world object the root holds at this moment; a later change to
    /// the root's does not reach it.
    /// </summary>
    private Brindor.Game.World.Templates.BaseStateChart SelectableRoot(SceneObject shell)
    {
        var root = shell.AddComponent<SelectableObjectStateChart>();
        root.SelectableStateChart = Template(shell, "child", waits: true);
        root.SelectableStateChart.WorldObject = root.WorldObject;
        return root;
    }

    /// <summary>
    /// Hangs a body with the given material under a new view and registers that view last, when its
    /// renderer is already in place to be found. The renderer is returned so that tests can compare
    /// its material.
    /// </summary>
    private static MeshRenderer ViewWith(
        Brindor.Game.World.Objects.WorldObjectComponent worldObject,
        Material material
    )
    {
        var view = new SceneObject("View");
        view.SetParent(worldObject.SceneObject, false);
        var renderer = new SceneObject("Body").AddComponent<MeshRenderer>();
        renderer.SceneObject.SetParent(view, false);
        renderer.SharedMaterial = material;
        worldObject.SetLoadedView(view);
        return renderer;
    }
}
