using Brindor.Game.Hud.Buttons;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;

namespace Brindor.Playthrough.Hud;

/// <summary>The HUD opens its survey button with the rest, and keeps it out of sight while no survey is unlocked.</summary>
[Collection(EngineStatics.Name)]
public sealed class SurveyButtonTests
{
    [Fact]
    public void The_survey_button_opens_with_the_hud_and_stays_hidden_without_a_survey()
    {
        using var player = HeadlessPlayer.StartFresh();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        player.WaitUntil(
            () => HeadlessPlayer.Shown<SurveyHudView>() is not null,
            "the HUD's survey part"
        );

        Assert.False(HeadlessPlayer.Shown<SurveyHudView>()!.Root!.ActiveSelf);
        player.ThrowIfErrors();
    }
}
