/*
 * Drives the game in a window and records where the wheat icons are while they fly. The tray is
 * opened by tapping the well, the card's centre and the slots' rectangle are read in screen
 * coordinates, and the wheat is dragged from one to the other. From the drop on, each poll adds
 * the icons' positions to a list, and at the end every recorded point must lie inside the slots'
 * rectangle. The game's state is reached through the loop, by the callbacks given to it.
 */
using System.Numerics;
using Brindor.Design.Shipped.Stages;
using Brindor.Engine.UI;
using Brindor.Game.Production.Conversion;
using Brindor.Game.UI.DropsAnimation.Impl;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;
using Brindor.ZoneSimulation.Data;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Playthrough.Farm;

/// <summary>
/// Wheat dragged by pointer from the wishing well's tray onto its slots sinks into the slot it fills: no crop icon
/// flies back up across the tray.
/// </summary>
[Collection(ProcessStatics.Name)]
public sealed class WellTrayWindowTests
{
    private const string Title = "Brindor well tray";

    private const int Wheat = 13;

    /// <summary>
    /// Both sizes have the same 16:9 shape, so the cases differ in scale and not in proportion.
    /// </summary>
    [SkippableTheory]
    [InlineData(1280, 720)]
    [InlineData(1024, 576)]
    public void Crops_given_to_the_well_fly_into_its_slots_and_not_across_its_tray(
        int width,
        int height
    ) =>
        LooksWindow.Run(
            width,
            height,
            Title,
            looks =>
            {
                var loop = looks.Loop;
                looks.OpenThePasture(Key.WishingWell);
                // The well has to be found before the view moves to it, because the next step
                // takes it as not null.
                loop.WaitUntil(g => Well(g) is not null, "the well");
                looks.ComeTo(g => Well(g)!);
                looks.Hand.TapWorldUntil(
                    Well,
                    "the well",
                    _ => Finding.Shown<ConversionScreenView>() is not null
                );
                looks.Look<ConversionScreenView>("well-tray", TimeSpan.FromSeconds(1));
                // Both places come out of one read, so they belong to the same layout, and they
                // are kept as plain values that stay usable once the drag has begun.
                var (card, slots) = loop.Read(_ =>
                {
                    var screen = Finding.Shown<ConversionScreenView>()!;
                    var wheat = screen.ResourceSlots.First(s => s.Resource == Key.Wheat);
                    return (
                        WindowHand.Centre(wheat.SceneObject.GetRect()),
                        HeadlessPlayer.ScreenRectOf(screen.DragTargets[0].SceneObject.GetRect())
                    );
                });
                looks.Hand.Drag(card, slots.Center);

                // Each crop icon's way, from the drop until the last has landed.
                var seen = new List<Vector2>();
                // Ends only when some icon has been seen and none is flying now. Polls finding 0,
                // 2, 1 and 0 icons leave three points and stop at the fourth; the first, also
                // empty, doesn't stop it because nothing was seen yet.
                loop.WaitUntil(
                    _ =>
                    {
                        var flying = Finding
                            .AllObjects()
                            .Select(o => o.GetComponent<MovingItemResource>())
                            .Where(i =>
                                i is { SceneObject.ActiveInHierarchy: true, SubGroup: Key.Wheat }
                            )
                            .Select(i =>
                                HeadlessPlayer.ScreenRectOf(i!.SceneObject.GetRect()).Center
                            )
                            .ToList();
                        seen.AddRange(flying);
                        return seen.Count > 0 && flying.Count == 0;
                    },
                    "the wheat given to land"
                );
                // Measured against the rectangle read before the drag, so the tray must not move
                // while the wheat flies.
                var astray = seen.Where(point => !Inside(slots, point)).ToList();
                Assert.True(
                    astray.Count == 0,
                    $"Wheat flew outside the slots at {slots}: {string.Join(", ", astray)}"
                );
                looks.Picture<ConversionScreenView>("well-tray-given", TimeSpan.FromSeconds(1));
            },
            new SettledIslander(4, 100, 0, new ZoneIntData(Key.Wheat, Wheat))
        );

    /// <summary>
    /// Null as long as the world holds no reference for the well, which lets the same lookup serve
    /// as a wait condition and as the target of the tap.
    /// </summary>
    private static Engine.Scenes.SceneObject? Well(WindowGame game) =>
        game.Game.Main.GameWorldReferenceService.TryGetWorldReference(
            ShippedIds.WishingWell,
            out var well
        )
            ? well.SceneObject
            : null;

    /// <summary>
    /// Edges count as inside, so an icon centred exactly on the border isn't astray.
    /// </summary>
    private static bool Inside(Rect area, Vector2 point) =>
        point.X >= area.X && point.X <= area.XMax && point.Y >= area.Y && point.Y <= area.YMax;
}
