/*
 * Checks how a press on a building in the exploring mode splits into a tap, a camera drag or a
 * long hold that lifts the building. The constructor starts a zone in which one building type may
 * be moved, puts a footprint and a clickable with the same id under the screen centre, and runs
 * the mode. The tests then hold the button for different numbers of frames and read the clicks,
 * the overlay log and the lift messages. Taken together, their frame counts bracket the times at
 * which the arrow appears and the lift happens.
 */
using System.Numerics;
using Brindor.Core.UI.Presenters;
using Brindor.Engine.Physics;
using Brindor.Engine.Scenes;
using Brindor.Game.Modes.Exploring;
using Brindor.Game.Modes.Move;
using Brindor.Game.Tests.Modes.Support;
using Brindor.Game.World.Components;
using Brindor.Game.World.Overlays;
using Brindor.Game.Zone.Info;
using Brindor.Game.Zone.Simulation;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Config.Buildings;
using Brindor.ZoneSimulation.Containers;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.Tests.Modes.Exploring;

public sealed class LiftBuildingTests : ModesFixture, IDisposable
{
    /// <summary>
    /// Footprint config and TestGridObject both use this key, so the object under the pointer
    /// matches the entry that allows moving.
    /// </summary>
    private const ZoneTypeNames.Key Bakery = ZoneTypeNames.Key.Apartment;

    private readonly ZoneSimulationService _zone;
    private readonly GameWorldExploringState _mode;
    private readonly Overlays _overlays = new();
    private readonly TestClickable _clickable;

    public LiftBuildingTests()
    {
        var info = new InfoService();
        // Lifting is prepared on both sides: the footprint entry says CanBeMoved, and the player
        // state has the move feature unlocked.
        _zone = SmallZone.Start(
            Hub,
            info,
            new ZonePlayerConfig
            {
                FootprintConfig =
                [
                    new ZoneFootprintConfig
                    {
                        ZoneType = Bakery,
                        GridSizeX = 2,
                        GridSizeY = 2,
                        CanBeMoved = true,
                    },
                ],
            },
            new ZonePlayerState { UnlockedFeatures = [ZoneTypeNames.Key.MoveModeFeature] }
        );
        _mode = TemplateInjector.Fill(
            new GameWorldExploringState(),
            Hub,
            Ticks,
            Machine,
            Casts,
            References,
            Selection,
            info,
            _overlays
        );
        _mode.EnableMoveModeOnLongPress();
        var ground = GroundAt(Centre);
        // The footprint on the build mode layer and the clickable one unit above it share id 31,
        // so they count as one building: the first serves the lift, the second the tap.
        var footprint = new SceneObject("Bakery footprint") { Layer = BuildModeLayer };
        footprint.Transform.Position = ground;
        footprint.AddComponent<BoxCollider>().Size = new Vector3(2, 0.2f, 2);
        footprint.AddComponent<TestGridObject>().EntityId = new EntityId(31);
        _clickable = Clickable(31, ground + new Vector3(0, 1, 0));
        Run(_mode);
    }

    private List<MoveBuildingState.EnterMoveModeForEntityAction> Lifts =>
        [.. HeardOf<MoveBuildingState.EnterMoveModeForEntityAction>()];

    [Fact]
    public void Holding_a_movable_building_shows_the_arrow_and_then_lifts_it_once()
    {
        MoveTo(Centre);
        Press(Centre);
        // Eight frames are enough for the arrow but not for the lift, which comes within the 30
        // that follow, so by frame 38.
        Frames(8);
        Assert.Equal(["show 31"], _overlays.Calls);

        Frames(30);

        var lift = Assert.Single(Lifts);
        Assert.Equal(new EntityId(31), lift.GridObject.EntityId);
        // The button was never released, so the lift message hands over a pointer that is still
        // pressed.
        Assert.True(lift.ActionPointer.Pressed);
        Assert.Equal(["show 31", "hide 31"], _overlays.Calls);
        Assert.Equal(0, _clickable.Clicks);
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_quick_release_is_a_tap_and_a_release_while_the_arrow_shows_is_nothing()
    {
        MoveTo(Centre);
        Press(Centre);
        // Two frames are too short for the arrow. The log at the end holds a single show and hide,
        // and they belong to the second press.
        Frames(2);
        Release(Centre);
        Assert.Equal(1, _clickable.Clicks);

        Press(Centre);
        // After twelve frames the arrow shows but nothing is lifted yet. Releasing now hides it
        // and counts as neither tap nor lift.
        Frames(12);
        Release(Centre);
        Frames(30);

        Assert.Equal(1, _clickable.Clicks);
        Assert.Empty(Lifts);
        Assert.Equal(["show 31", "hide 31"], _overlays.Calls);
    }

    [Fact]
    public void A_drag_from_a_building_moves_the_camera_instead_of_lifting()
    {
        var before = Cursor;

        Drag(Centre, Centre + new Vector2(200, 0));
        // Longer than the 38 frames within which a held press lifts, so a late lift would be
        // noticed.
        Frames(40);

        Assert.Empty(Lifts);
        Assert.NotEqual(before, Cursor);
    }

    void IDisposable.Dispose()
    {
        _zone.StopZoneSimulation();
        Dispose();
    }

    private sealed class TestGridObject : Component, IGridObject
    {
        public EntityId EntityId { get; set; }

        public ZoneTypeNames.Key ZoneType => Bakery;
    }

    /// <summary>
    /// Logs calls as text in order, by entity id alone, so "show 31" says nothing of the overlay
    /// type or offset.
    /// </summary>
    private sealed class Overlays : IGameWorldOverlayService
    {
        public List<string> Calls { get; } = [];

        public void RegisterOverlay(
            EntityId entityId,
            Transform anchor,
            GameWorldOverlayType overlayType,
            Vector3 offset,
            IUiData? data = null
        ) => Calls.Add($"show {entityId.Id}");

        public void UnregisterOverlay(EntityId entityId, GameWorldOverlayType overlayType) =>
            Calls.Add($"hide {entityId.Id}");

        /// <summary>
        /// Passes on to the overload above, so either way of removing an overlay leaves the same
        /// "hide" entry.
        /// </summary>
        public void UnregisterOverlay(OverlayId overlayId) =>
            UnregisterOverlay(overlayId.EntityId, overlayId.OverlayType);

        public List<OverlayEntity> GetOverlayEntities() => [];

        public void Clear() => Calls.Clear();
    }
}
