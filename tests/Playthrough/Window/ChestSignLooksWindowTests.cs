using System.Numerics;
using Brindor.Engine.Tweens;
using Brindor.Game.World.Overlays.Items;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Playthrough.Window;

/// <summary>
/// In a window at 1280x720 the player clicks the grass beside the nearest chest; once the character stands there the
/// treasure sign rises over the chest, and a click on the sign opens it.
/// </summary>
[Collection(ProcessStatics.Name)]
public sealed class ChestSignLooksWindowTests
{
    private const string Title = "Brindor chest sign";

    // World units from the chest to the grass the character walks to: within reach of its sign.
    private const float Beside = 1.2f;

    // Notches of the wheel towards the chest.
    private const int ZoomNotches = 4;

    // The character stands within this many world units of the chest when its sign shows.
    private const float Near = 2.5f;

    // Spots tried round the chest for open grass.
    private const int AroundSteps = 16;

    [SkippableFact]
    public void Walking_up_to_a_chest_raises_its_sign_and_a_click_on_the_sign_opens_it() =>
        LooksWindow.Run(
            1280,
            720,
            Title,
            looks =>
            {
                var chest = looks.Loop.Read(game =>
                {
                    var main = game.Game.Main;
                    var character = main.GameWorldReferenceService.PlayerCharacter!;
                    var nearest = main
                        .GameWorldReferenceService.GetAllWorldReferencesOfType(Key.WoodChest)
                        .OrderBy(c =>
                            Vector3.Distance(c.Transform.Position, character.Transform.Position)
                        )
                        .First();
                    // The view comes to the chest, as a player drags it there.
                    main.GameWorldReferenceService.GameCamera!.MoveCameraTarget(
                        nearest.Transform.Position,
                        0,
                        Ease.Linear
                    );
                    return nearest;
                });
                // Zoomed in on it with the wheel, as a player looks closer at something small.
                looks.Hand.Wheel(new Vector2(looks.Width / 2f, looks.Height / 2f), -ZoomNotches);
                looks.Loop.Settle();
                var grass = looks.Loop.Read(game =>
                    OpenGrassBeside(game, chest.Transform.Position)
                );
                Assert.Null(looks.Loop.Read(_ => Finding.Shown<TreasureChestOverlayView>()));
                looks.Hand.TapAt(grass);

                looks.Loop.WaitUntil(
                    _ =>
                        Finding.Shown<TreasureChestOverlayView>() is { } sign
                        && sign.EntityId == chest.EntityId,
                    "the treasure sign over the chest"
                );
                var apart = looks.Loop.Read(game =>
                    Vector3.Distance(
                        game.Game
                            .Main
                            .GameWorldReferenceService
                            .PlayerCharacter!
                            .Transform
                            .Position,
                        chest.Transform.Position
                    )
                );
                Assert.True(apart <= Near, $"The sign showed with the character {apart} away");
                looks.Picture<Game.UI.Views.GameUiView>("chest-sign");

                looks.Hand.Tap(
                    () => Finding.Shown<TreasureChestOverlayView>()?.ItemTransform,
                    "the treasure sign"
                );
                looks.Loop.WaitUntil(
                    game => !game.Game.Main.ZoneInfoService.Stage!.ZoneType.Exists(chest.EntityId),
                    "the chest to open"
                );
                looks.Loop.WaitUntil(
                    _ =>
                        HeadlessPlayer
                            .AllShown<TreasureChestOverlayView>()
                            .All(sign => sign.EntityId != chest.EntityId),
                    "the sign to go with the chest"
                );
            }
        );

    // A point of the window beside the chest where a click meets grass and nothing that takes clicks; the lowest
    // such, so that the character standing there is not hidden behind the sign.
    private static Vector2 OpenGrassBeside(WindowGame game, Vector3 place)
    {
        var main = game.Game.Main;
        var casts = main.RayCastService;
        var camera = main.GameWorldReferenceService.GameCamera!.Camera!;
        return Enumerable
                .Range(0, AroundSteps)
                .Select(step => step * 2 * MathF.PI / AroundSteps)
                .Select(angle =>
                    camera.WorldToScreenPoint(
                        place + Beside * new Vector3(MathF.Sin(angle), 0, -MathF.Cos(angle))
                    )
                )
                .Where(seen => seen.Z > 0)
                .Select(seen => new Vector2(seen.X, seen.Y))
                .Where(point =>
                    !casts.RayCastNearestHit(point, casts.ClickableLayerMask, out _)
                    && casts.RayCastNearestHit(point, casts.TerrainLayerMask, out _)
                )
                .OrderBy(point => point.Y)
                .Cast<Vector2?>()
                .FirstOrDefault()
            ?? throw new PlaythroughException($"No open grass {Beside} units from {place}");
    }
}
