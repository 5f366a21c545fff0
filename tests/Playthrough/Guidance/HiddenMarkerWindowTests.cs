using Brindor.Engine.UI;
using Brindor.Game.Guidance;
using Brindor.Game.Guidance.Highlight;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Playthrough.Guidance;

/// <summary>
/// Wood asked for once the near oaks are gone: the oaks left stand under the fog, and a press on a marker over the
/// fog leads on to what clears it, marked where the player can press it.
/// </summary>
[Collection(ProcessStatics.Name)]
public sealed class HiddenMarkerWindowTests
{
    private const string Title = "Brindor hidden marker";

    [SkippableTheory]
    [InlineData(1280, 720)]
    [InlineData(1024, 576)]
    public void A_press_on_a_marker_over_the_fog_marks_what_clears_it(int width, int height) =>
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
                    "find-wood-fog",
                    TimeSpan.FromSeconds(0.2)
                );
                looks.Hand.Tap(
                    () =>
                        Finding
                            .Shown<HiddenPositionMarkerView>()
                            ?.SceneObject.FindChild("Arrow")
                            ?.GetComponent<RectTransform>(),
                    "the marker over the fog"
                );
                looks.Loop.WaitUntil(
                    game =>
                        game.Game.Main.DeepLinkGuidanceService.CurrentGuidance
                            is {
                                Response: GuidanceResponse.FoundInStage,
                                TargetLocations: [var first, ..]
                            }
                        && game.Game.Main.GameWorldReferenceService.TryGetWorldReference(
                            first.Location.EntityId,
                            out _
                        )
                        && Finding.Shown<PositionMarkerView>() is not null,
                    "a marker on what clears the fog"
                );
                looks.LookAtAll<PositionMarkerView>(
                    "find-wood-clearing",
                    TimeSpan.FromSeconds(0.2)
                );
            }
        );
}
