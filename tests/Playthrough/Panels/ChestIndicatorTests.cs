using System.Numerics;
using Brindor.Engine.Rendering;
using Brindor.Game.UI.Hud;
using Brindor.Game.World.Overlays.Items;
using Brindor.Game.World.Templates.Clickables;
using Brindor.Playthrough.Driver;
using Brindor.ZoneSimulation.Ids;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Playthrough.Panels;

/// <summary>
/// Walking up to a chest marks it as treasure with a sign over it, for the player to see and the tutorial to find; a
/// tap on the sign is a tap on the chest.
/// </summary>
public sealed class ChestIndicatorTests
{
    // World units from the chest to the grass the character walks to: within reach of its sign.
    private const float Beside = 1.2f;

    [Fact]
    public void A_chest_shows_its_sign_while_the_character_stands_by_and_a_tap_on_the_sign_opens_it()
    {
        using var player = HeadlessPlayer.StartFresh();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        var main = player.Game.Main;
        var character = main.GameWorldReferenceService.PlayerCharacter!;
        var chest = main
            .GameWorldReferenceService.GetAllWorldReferencesOfType(Key.WoodChest)
            .OrderBy(c => Vector3.Distance(c.Transform.Position, character.Transform.Position))
            .First();
        var spot = player.ClearGroundBeside(chest.Transform.Position, Beside);

        player.TapGround(spot);

        player.WaitUntil(
            () =>
                HeadlessPlayer.Shown<TreasureChestOverlayView>() is { } sign
                && sign.EntityId == chest.EntityId,
            "the treasure sign over the chest"
        );
        var key = new UiReferenceKey(
            Key.WoodChest,
            new EntityReference(chest.EntityId),
            Key.WoodChest,
            default
        );
        Assert.True(main.UiReferenceService.HasUiReference(key), "the tutorial finds the sign");

        // Looked at from the middle of the window, where no counter covers the sign.
        player.BringIntoView(chest.Transform.Position);
        var shown = HeadlessPlayer.Shown<TreasureChestOverlayView>()!;
        // The chest's middle must show beneath its sign.
        var drawn = chest
            .SceneObject.GetComponentsInChildren<MeshRenderer>()
            .Select(r => r.Bounds)
            .ToList();
        var middle = player.ScreenPointOf(
            (
                drawn.Select(b => b.Min).Aggregate(Vector3.Min)
                + drawn.Select(b => b.Max).Aggregate(Vector3.Max)
            ) / 2,
            "the chest's middle"
        );
        var sign = HeadlessPlayer.ScreenRectOf(shown.ItemTransform!);
        Assert.False(sign.Contains(middle), $"The sign at {sign} hides the chest at {middle}");

        var clicked = new List<EntityClickedEvent>();
        main.MessageHub.Subscribe<EntityClickedEvent>(clicked.Add, this);
        player.Tap(shown.ItemTransform!);
        player.WaitUntil(
            () => !main.ZoneInfoService.Stage!.ZoneType.Exists(chest.EntityId),
            "the chest to open"
        );
        Assert.Equal([new EntityClickedEvent(chest.EntityId)], clicked);
        player.WaitUntil(
            () =>
                HeadlessPlayer
                    .AllShown<TreasureChestOverlayView>()
                    .All(sign => sign.EntityId != chest.EntityId),
            "the sign to go with the chest"
        );
        Assert.False(main.UiReferenceService.HasUiReference(key));
        player.ThrowIfErrors();
    }
}
