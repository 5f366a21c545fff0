using System.Numerics;
using Brindor.Content.Shells.Effects;
using Brindor.Design.Shipped.Stages;
using Brindor.Engine.Hosting;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Produce;
using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.Playthrough.Home;

/// <summary>A new player looks round the home island: a tap on the meadow walks, a tap on an object selects it.</summary>
public sealed class ExploringTests
{
    // Near enough to count as arrived: the walk stops within a step of the tapped point.
    private const float ArrivedWithin = 0.6f;

    // Long enough for the camera to move well under a resting finger, were it to move.
    private const int GlideFrames = 45;

    [Fact]
    public void A_tap_on_open_grass_lights_a_marker_there_and_walks_the_character_to_it()
    {
        using var player = HeadlessPlayer.StartFresh();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        var character =
            player.Game.Main.GameWorldReferenceService.PlayerCharacter
            ?? throw new PlaythroughException("The stage has no player character");
        // A few metres beside the character, on the meadow.
        var target = character.Transform.Position + new Vector3(-3, 0, -2);

        player.TapGround(target);

        player.WaitUntil(
            () => ShownMarkers().Any(m => Flat(m - target).Length() < ArrivedWithin),
            "a walk marker to light up on the tapped grass"
        );
        player.WaitUntil(
            () => Flat(character.Transform.Position - target).Length() < ArrivedWithin,
            "the character to walk to the tapped grass"
        );
        Assert.Single(ShownMarkers());
    }

    // Where the lit walk markers stand; the hidden one the character carries is their template.
    private static List<Vector3> ShownMarkers() =>
        [
            .. Finding
                .AllObjects()
                .Where(o => o.Name == WalkMarker.Name && o.ActiveInHierarchy)
                .Select(o => o.Transform.Position),
        ];

    [Fact]
    public void A_tap_on_a_tree_selects_it_and_a_tap_on_the_meadow_lets_it_go()
    {
        using var player = HeadlessPlayer.StartFresh();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        var world = player.Game.Main.GameWorldReferenceService;
        var selection = player.Game.Main.WorldObjectSelectionService;
        var oak = world.GetAllWorldReferencesOfType(ZoneTypeNames.Key.OakTree).First();
        var character = world.PlayerCharacter!;

        player.Tap(oak.SceneObject);
        player.WaitUntil(
            () => selection.GetSelectedObject() == oak.EntityId,
            "the tapped oak to be selected"
        );

        // Open grass above the oak's panel.
        player.TapGround(character.Transform.Position + new Vector3(-4, 0, 1));
        player.WaitUntil(
            () => selection.GetSelectedObject() != oak.EntityId,
            "the oak to be let go after a tap on the meadow"
        );
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void After_a_walk_the_character_stands_where_it_ended_on_the_next_start(
        bool minimisedThenStopped
    )
    {
        using var player = HeadlessPlayer.StartFresh();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        var references = player.Game.Main.GameWorldReferenceService;
        var start = references.PlayerCharacter!.Transform.Position;
        // Up the meadow, on the stage's grid, where the place can be remembered.
        var target = start + new Vector3(3, 0, 2);
        Assert.True(player.IsOpenGround(target), $"{target} is no open ground");
        player.TapGround(target);
        player.WaitUntil(
            () =>
                Flat(references.PlayerCharacter!.Transform.Position - target).Length()
                < ArrivedWithin,
            "the character to walk to the tapped grass"
        );

        if (minimisedThenStopped)
        {
            // As the window reports a minimise: the game keeps the place then, so a process stopped while
            // minimised loses nothing of it.
            ApplicationState.Report(hasFocus: false, paused: true);
            player.Step();
            player.RestartUnclosed();
        }
        else
            player.Restart();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game after a restart");

        var character = player.Await(
            () => player.Game.Main.GameWorldReferenceService.PlayerCharacter,
            "the character again"
        );
        // It stands on the cell the walk ended on, not where a new game starts.
        Assert.True(
            Flat(character.Transform.Position - target).Length()
                < Flat(start - target).Length() / 2,
            $"The character stands at {character.Transform.Position}, not by {target}"
        );
        player.ThrowIfErrors();
    }

    [Fact]
    public void A_press_during_the_glide_back_from_a_workshop_holds_the_view_and_its_tap_lands_on_the_tree()
    {
        using var player = HeadlessPlayer.StartFresh();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        var world = new WorldWatch(player);
        var tree = world.Object(ShippedIds.FirstTree);
        // Closing a workshop's screen glides the camera back from the workshop.
        Producing.CloseProductionScreen(
            player,
            Producing.OpenProductionScreen(player, Producing.Bakery(player))
        );
        var pressed = player.ScreenPointOf(tree);

        player.PressAndHold(pressed, 1);
        var held = player.ScreenPointOf(tree);
        player.Hold(pressed, GlideFrames);
        Assert.Equal(held, player.ScreenPointOf(tree));
        player.Release(pressed);

        player.WaitUntil(() => world.CostShownOn(ShippedIds.FirstTree), "the tree's cost to show");
        player.ThrowIfErrors();
    }

    private static Vector2 Flat(Vector3 offset) => new(offset.X, offset.Z);
}
