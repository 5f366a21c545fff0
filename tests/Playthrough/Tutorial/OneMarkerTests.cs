using Brindor.Game.Guidance.Highlight;
using Brindor.Playthrough.Driver;

namespace Brindor.Playthrough.Tutorial;

/// <summary>
/// Once the oak of the first quest is felled, its wood pays for a site: while the tutorial leads, the guidance that
/// marks such sites keeps quiet, so the newcomer sees only the tutorial's own pointer; once it is over, the site is
/// marked.
/// </summary>
public sealed class OneMarkerTests
{
    [Fact]
    public void While_the_tutorial_leads_no_marker_of_the_guidance_shows_and_afterwards_the_payable_site_is_marked()
    {
        using var player = HeadlessPlayer.StartNewcomer();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        var main = player.Game.Main;
        var highlights = main.UiHighlightService;
        var beside = new List<string>();
        main.MessageHub.Subscribe<UIHighlightService.WorldObjectUiHighlightEvent>(
            marked =>
            {
                var leads =
                    main.CinematicService.IsCinematicPlaying()
                    || main.CinematicService.HasPendingCinematic()
                    || main.InputRestrictionService.HasActiveInputRestrictions();
                if (
                    marked.Highlight
                    && leads
                    && highlights.GetAllHighlights()[marked.EntityId].AllowDirectionMarker
                )
                    beside.Add(
                        $"{marked.EntityId} while the tutorial waits {Guide.Waiting(player)}"
                    );
            },
            this
        );

        Guide.FollowToTheEnd(player);

        Assert.True(beside.Count == 0, "Guidance marked " + string.Join("; ", beside));
        player.WaitUntil(
            () => highlights.GetAllHighlights().Values.Any(marker => marker.AllowDirectionMarker),
            "the site the wood pays for to be marked"
        );
        player.ThrowIfErrors();
    }
}
