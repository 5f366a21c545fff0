/*
 * Plays a new player's taps, holds and Escape presses on the oak nearest the character and checks
 * the panel, cost bubble and tooltip that answer them. Each test starts its own game and goes
 * through NearestOak, which also waits until the game can be played, so nothing may be tapped
 * before that call. Screens open and close over several frames, so the tests wait for a view to
 * appear or vanish before they read it. Expected texts are compared as the player sees them,
 * through the labels found by name.
 */
using System.Numerics;
using Brindor.Engine.Desktop.Input;
using Brindor.Engine.UI;
using Brindor.Game.Hud.Buttons;
using Brindor.Game.Settings;
using Brindor.Game.UI.Tooltips;
using Brindor.Game.World.Objects;
using Brindor.Game.World.Overlays.Items;
using Brindor.Game.WorldObjects.SelectionViews;
using Brindor.Playthrough.Driver;
using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.Playthrough.Panels;

/// <summary>A new player taps a tree: its panel and its energy bubble show, holding the wood icon explains wood.</summary>
public sealed class InfoPanelTests
{
    // The bubble hangs over the tree, within this many pixels of it across.
    private const float BubbleAcross = 60;

    // Long enough for a press to count as a hold.
    private const int HoldFrames = 30;

    [Fact]
    public void Tapping_a_tree_shows_its_panel_and_cost_bubble_and_tapping_the_grass_lets_it_go()
    {
        using var player = HeadlessPlayer.StartFresh();
        var oak = NearestOak(player);

        player.Tap(oak.SceneObject);

        // Comparing the entity, not just the view's presence, keeps a neighbour's panel from
        // passing for the oak's.
        player.WaitUntil(
            () => HeadlessPlayer.Shown<CollectableInfoPanelView>()?.Entity == oak.EntityId,
            "the oak's info panel to open"
        );
        var panel = HeadlessPlayer.Shown<CollectableInfoPanelView>()!;
        Assert.Equal("Oak tree", Text(panel, "Name"));
        Assert.Equal("Wood", Text(panel, "Resource"));
        // The bubble is a view apart from the panel, so the open panel does not prove that it is
        // there yet.
        player.WaitUntil(() => BubbleOf(oak) is not null, "the energy bubble over the oak");
        var bubble = BubbleOf(oak)!;
        var tree = player.ScreenPointOf(oak.SceneObject);
        var place = HeadlessPlayer.ScreenPointOf(bubble.ItemTransform!);
        // Only the sideways distance is bounded: with the tree at X 640, the bubble may stand
        // anywhere from 580 to 700.
        Assert.InRange(place.X, tree.X - BubbleAcross, tree.X + BubbleAcross);
        Assert.True(
            place.Y > tree.Y,
            $"The bubble at {place} should hang above the tree at {tree}"
        );
        Assert.Equal("5", bubble.AmountText!.Text);
        // The neighbours' bubbles are faded until one of them is chosen.
        Assert.True(bubble.IsSelected);
        var neighbours = HeadlessPlayer
            .AllShown<BubbleCostOverlayItemView>()
            .Where(b => b != bubble)
            .ToList();
        // Assert.All passes on an empty list, so without this the fading would go unchecked when
        // no neighbour has a bubble.
        Assert.NotEmpty(neighbours);
        Assert.All(
            neighbours,
            b =>
                Assert.Equal(
                    BubbleCostOverlayItemView.SecondaryBubbleTransparency,
                    b.CanvasGroup!.Alpha
                )
        );

        // Open grass away from every object, above the panel.
        var character = player.Game.Main.GameWorldReferenceService.PlayerCharacter!;
        // The spot is taken from the character's position, four units along X and one along Z, and
        // turned into a screen point because no object stands there to be tapped.
        player.Tap(player.ScreenPointOf(character.Transform.Position + new Vector3(-4, 0, 1)));

        player.WaitUntil(
            () => HeadlessPlayer.Shown<CollectableInfoPanelView>() is null,
            "the info panel to close"
        );
        player.ThrowIfErrors();
    }

    [Fact]
    public void Escape_puts_a_tapped_tree_s_panel_away_and_only_a_second_Escape_offers_a_break()
    {
        using var player = HeadlessPlayer.StartFresh();
        var oak = NearestOak(player);
        player.Tap(oak.SceneObject);
        player.WaitUntil(
            () => HeadlessPlayer.Shown<CollectableInfoPanelView>()?.Entity == oak.EntityId,
            "the oak's info panel to open"
        );

        player.Press(Key.Escape);
        player.WaitUntil(
            () => HeadlessPlayer.Shown<CollectableInfoPanelView>() is null,
            "Escape to close the info panel"
        );
        // Gives a break screen wrongly opened by the first Escape time to show; checked at once,
        // its absence would prove little.
        player.Step(HoldFrames);
        Assert.Null(HeadlessPlayer.Shown<ExitGameView>());

        player.Press(Key.Escape);
        player.WaitUntil(
            () => HeadlessPlayer.Shown<ExitGameView>() is not null,
            "Escape with nothing chosen to offer a break"
        );
        player.ThrowIfErrors();
    }

    [Fact]
    public void Holding_the_resource_icon_explains_it_until_the_finger_lifts()
    {
        using var player = HeadlessPlayer.StartFresh();
        var oak = NearestOak(player);
        player.Tap(oak.SceneObject);
        player.WaitUntil(
            () => HeadlessPlayer.Shown<CollectableInfoPanelView>() is not null,
            "the oak's info panel to open"
        );
        var icon = HeadlessPlayer.Element(
            HeadlessPlayer.Shown<CollectableInfoPanelView>()!,
            "Icon"
        );
        // The icon can be shown before it takes presses, and a press made too early would open no
        // tooltip.
        player.WaitUntil(() => HeadlessPlayer.TakesTaps(icon), "the wood icon to take presses");
        // Taken once and used for the press, the cover check and the release, so all three speak
        // of the same finger position.
        var point = HeadlessPlayer.ScreenPointOf(icon);

        // The finger stays down after this call until Release, which is what lets the tooltip be
        // examined while held.
        player.PressAndHold(point, HoldFrames);

        player.WaitUntil(
            () => HeadlessPlayer.Shown<GenericHeaderTooltipView>() is not null,
            "the wood tooltip to open"
        );
        var tooltip = HeadlessPlayer.Shown<GenericHeaderTooltipView>()!;
        Assert.Equal(ZoneTypeNames.Key.Wood, tooltip.TooltipData.ZoneType);
        Assert.Equal("Wood", Text(tooltip, "Headline"));
        // The panel stands beside the icon, wholly on screen.
        var rect = tooltip.Panel!.WorldRect;
        Assert.True(rect.X >= 0 && rect.Y >= 0, $"The tooltip at {rect} leaves the screen");
        Assert.True(rect.XMax <= player.WindowWidth && rect.YMax <= player.WindowHeight);
        Assert.False(rect.Contains(point), "The tooltip covers the finger that holds it");

        player.Release(point);

        player.WaitUntil(
            () => HeadlessPlayer.Shown<GenericHeaderTooltipView>() is null,
            "the tooltip to close when the finger lifts"
        );
        // Lifting the finger closes the tooltip alone; the panel beneath must survive the release.
        Assert.NotNull(HeadlessPlayer.Shown<CollectableInfoPanelView>());
        player.ThrowIfErrors();
    }

    /// <summary>
    /// All three sizes have the same 16:9 shape, so what varies is the scale, not the proportions.
    /// </summary>
    [Theory]
    [InlineData(1024, 576)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_trees_panel_leaves_every_HUD_button_in_view(int width, int height)
    {
        using var player = HeadlessPlayer.StartFresh();
        // Set before NearestOak waits for the game, so the oak is tapped and the panel opened at
        // the size under test.
        Engine.Cameras.Screen.SetSize(width, height);
        var oak = NearestOak(player);

        player.Tap(oak.SceneObject);
        player.WaitUntil(
            () => HeadlessPlayer.Shown<CollectableInfoPanelView>()?.Entity == oak.EntityId,
            "the oak's info panel to open"
        );
        player.Step(PanelOpenFrames);

        var panel = HeadlessPlayer.Element(
            HeadlessPlayer.Shown<CollectableInfoPanelView>()!,
            "Panel"
        );
        var buttons = ScreenFinder.Shown<HudScreenButtonView>().ToList();
        // Guards the Assert.All below, which would pass with no buttons found.
        Assert.NotEmpty(buttons);
        // Brings the layout up to date, since the boxes compared next are read straight from it.
        Canvas.ForceUpdateCanvases();
        Assert.All(
            buttons,
            hud =>
            {
                var button = hud.Button!.SceneObject.GetRect().WorldRect;
                Assert.False(
                    panel.WorldRect.Overlaps(button),
                    $"The panel at {panel.WorldRect} hides {hud.SceneObject.Name} at {button}"
                );
            }
        );
        player.ThrowIfErrors();
    }

    // The panel pops up from a little smaller; it is measured at its full size.
    private const int PanelOpenFrames = 60;

    /// <summary>
    /// Waits for a playable game first, because the character and the oaks are looked up in the
    /// world's references. Throws PlaythroughException when there is no character, and First throws
    /// when the stage has no oak. Squared distance gives the same order as distance.
    /// </summary>
    private static WorldObjectComponent NearestOak(HeadlessPlayer player)
    {
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        var references = player.Game.Main.GameWorldReferenceService;
        var character =
            references.PlayerCharacter
            ?? throw new PlaythroughException("The stage has no player character");
        return references
            .GetAllWorldReferencesOfType(ZoneTypeNames.Key.OakTree)
            .OrderBy(oak => (oak.Transform.Position - character.Transform.Position).LengthSquared())
            .First();
    }

    /// <summary>
    /// Null while the object has no bubble on screen, which is what the wait for it relies on.
    /// </summary>
    private static BubbleCostOverlayItemView? BubbleOf(WorldObjectComponent worldObject) =>
        HeadlessPlayer
            .AllShown<BubbleCostOverlayItemView>()
            .FirstOrDefault(bubble => bubble.OverlayId.EntityId == worldObject.EntityId);

    /// <summary>
    /// The named element must carry the Label itself; one on a child is not looked for.
    /// </summary>
    private static string Text(Engine.Scenes.Component screen, string name) =>
        HeadlessPlayer.Element(screen, name).SceneObject.GetComponent<Label>()!.Text;
}
