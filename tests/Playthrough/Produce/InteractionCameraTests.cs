using Brindor.Engine.Physics;
using Brindor.Engine.Rendering;
using Brindor.Engine.UI;
using Brindor.Game.Cameras;
using Brindor.Game.Cinematics;
using Brindor.Game.Production;
using Brindor.Game.Production.Conversion;
using Brindor.Game.World.Fading;
using Brindor.Game.World.Objects;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Farm;
using Brindor.Playthrough.Support;
using static Brindor.Playthrough.Produce.Producing;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Playthrough.Produce;

/// <summary>
/// A building's screen takes the camera down to the building, fading what stands in front of the lens, and its
/// close brings the view back as it was.
/// </summary>
public sealed class InteractionCameraTests
{
    // Long enough for the blend into a camera and out again to end.
    private const int BlendFrames = 90;

    public static TheoryData<Key, bool> Closings =>
        new()
        {
            { Key.Bakery, false },
            { Key.Bakery, true },
            { Key.WishingWell, false },
        };

    [Theory]
    [MemberData(nameof(Closings))]
    public void The_screen_frames_its_building_in_close_up_and_gives_the_view_back_on_close(
        Key building,
        bool byEscape
    )
    {
        using var player = Playing();
        var world = player.Game.Main.GameWorldReferenceService;
        // The well stands in the pasture, which the first clearings open.
        if (building == Key.WishingWell)
            new FarmView(player).OpenThePasture();
        player.WaitUntil(() => world.HasWorldReference(building), $"the {building}");
        var shown = player.FirstOf(building);
        var camera = world.GameCamera!;
        // The order board stood a third of the way from the building's lens to it, as a player may have moved it.
        var board = player.FirstOf(Key.Orderboard);
        var lens = shown.LoadedView!.GetComponent<ActionCameraView>()!.Camera!;
        LensWay.StandBefore(board, lens, shown.Transform.Position);

        player.Tap(shown.SceneObject);
        var close = OpenScreenClose(player);
        player.Step(BlendFrames);
        var cursor = camera.BuildModeCursorTransform!.Position;
        Assert.Equal(GameCamera.CameraMode.CustomCamera, camera.Mode);
        Assert.Same(lens, camera.CurrentCamera);
        Assert.True(lens.IsLive, "The building's camera is not shown");
        Assert.Equal(0, Opacity(board));
        Assert.Equal(1, Opacity(shown));
        // The screen keeps to the left; the building stands whole in the rest of the window.
        var screenRight = ScreenPanel(close).WorldRect.XMax;
        foreach (var corner in Model(shown).GetCorners())
        {
            var seen = camera.Camera!.WorldToScreenPoint(corner);
            Assert.InRange(seen.X, screenRight, player.WindowWidth);
            Assert.InRange(seen.Y, 0, player.WindowHeight);
        }

        if (byEscape)
            player.Press(Engine.Desktop.Input.Key.Escape);
        else
            player.Tap(close);
        player.WaitUntil(
            () => camera.Mode == GameCamera.CameraMode.BuildMode,
            "the view to go back"
        );
        player.Step(BlendFrames);
        Assert.Same(camera.BuildModeCamera, camera.CurrentCamera);
        Assert.False(lens.IsLive, "The building's camera is still shown");
        Assert.Equal(cursor, camera.BuildModeCursorTransform.Position);
        Assert.Equal(1, Opacity(board));
        SameAfterReload(player, () => (Gems(player), Storage(player, Key.Wheat)));
    }

    // The close button of whichever building screen opened, once it takes taps.
    private static RectTransform OpenScreenClose(HeadlessPlayer player) =>
        player.Await(
            () =>
                (
                    HeadlessPlayer.Shown<ProductionScreenView>()?.CloseScreenButtons
                    ?? HeadlessPlayer.Shown<ConversionScreenView>()?.CloseScreenButtons
                )?[0].SceneObject.GetRect()
                    is { } close
                && HeadlessPlayer.TakesTaps(close)
                    ? close
                    : null,
            "the building's screen"
        );

    // The framed panel that holds the screen's close button.
    private static RectTransform ScreenPanel(RectTransform close)
    {
        for (var at = close.SceneObject.Parent; at is not null; at = at.Parent)
        {
            if (at.Name == "Panel")
                return at.GetRect();
        }
        throw new InvalidOperationException("The close button stands on no panel");
    }

    // The building's own model: the largest mesh its visual shows.
    private static Bounds Model(WorldObjectComponent worldObject) =>
        worldObject
            .LoadedView!.GetComponentsInChildren<MeshRenderer>()
            .Select(renderer => renderer.Bounds)
            .MaxBy(box => box.Size.X * box.Size.Y * box.Size.Z);

    // A visual never faded has no fade view and shows fully.
    private static float Opacity(WorldObjectComponent worldObject) =>
        worldObject.LoadedView!.GetComponent<FadeObjectView>()?.GetOpacity() ?? 1;
}
