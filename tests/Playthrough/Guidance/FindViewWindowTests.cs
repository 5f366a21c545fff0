using System.Numerics;
using Brindor.Engine.Cameras;
using Brindor.Game.Guidance.Highlight;
using Brindor.Playthrough.Support;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Playthrough.Guidance;

/// <summary>
/// Wood asked for once the near oaks are gone: the oaks left stand under the fog, so the view goes to what clears
/// the fog over them, which the player can press, and not onto the clouds.
/// </summary>
[Collection(ProcessStatics.Name)]
public sealed class FindViewWindowTests
{
    private const string Title = "Brindor find view";

    // How far from the window's middle, as a share of its sides, what clears the fog may rest: in view, clear of
    // the HUD's rows of buttons.
    private const float Middle = 0.35f;

    [SkippableTheory]
    [InlineData(1280, 720)]
    [InlineData(1024, 576)]
    public void Find_for_wood_under_the_fog_shows_what_clears_it(int width, int height) =>
        LooksWindow.Run(
            width,
            height,
            Title,
            looks =>
            {
                looks.OpenThePasture(Key.Trough);
                // As the storage's Find asks for wood.
                looks.Do(game => game.Game.Main.DeepLinkGuidanceService.GuideMeTo(Key.Wood, null));
                looks.LookAtAll<HiddenPositionMarkerView>(
                    "find-wood-view",
                    TimeSpan.FromSeconds(1)
                );
                looks.Loop.WaitUntil(ClearerInView, "what clears the fog in view");
            }
        );

    private static bool ClearerInView(WindowGame game)
    {
        var main = game.Game.Main;
        var stage = main.ZoneInfoService.Stage!;
        var camera = main.GameWorldReferenceService.GameCamera!.Camera!;
        if (main.DeepLinkGuidanceService.CurrentGuidance.TargetLocations is not [var first, ..])
            return false;
        var group = main
            .ZoneInfoService.GameDesign!.StageObjects.Get(first.Location.EntityId)
            .UnveilAreaId;
        var target = stage.Location.GetPosition(
            first.Location.StageId,
            first.Location.X,
            first.Location.Y
        );
        var seen = stage
            .UnveilInfo.GetGuidanceEntities(group)
            .Select(e => stage.Location.GetPosition(e))
            .Select(p => new Vector3(p.X, p.Y, p.Z))
            .OrderBy(p => Vector3.DistanceSquared(p, new Vector3(target.X, target.Y, target.Z)))
            .Select(camera.WorldToScreenPoint)
            .FirstOrDefault();
        return seen.Z > 0
            && Math.Abs(seen.X / Screen.Width - 0.5f) < Middle
            && Math.Abs(seen.Y / Screen.Height - 0.5f) < Middle;
    }
}
