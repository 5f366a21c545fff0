/*
 * Fades the music group out when the focus is lost and back in when it returns. OnFocusLost
 * subscribes FadeForBackground to the real-time tick, and each tick reads the focus to choose the
 * direction. EndBackgroundFade ends the subscription once Fade is back at 1, the group is gone or
 * the service stops.
 */
using Brindor.Engine.Audio;
using Brindor.Engine.Hosting;
using Brindor.Game.Device;
using Brindor.Modules.Services.TickProviders;

namespace Brindor.Game.Audio;

// The music steps back while the player is in another window, at whatever loudness the settings give it, and comes
// back with the focus; the settings' own level is never touched.
public partial class AudioService
{
    private const string MusicGroupName = "Music";

    private void OnFocusLost(ApplicationFocusLostEvent message)
    {
        // One subscription serves repeated focus changes, since the running fade turns round by
        // itself.
        if (State.IsFadingForBackground || MusicGroup is null)
            return;
        State.IsFadingForBackground = true;
        Ticks.Subscribe(
            FadeForBackground,
            SubscriptionOrigin.System,
            TriggerType.OncePerFrameRealTime
        );
    }

    private void FadeForBackground(float deltaTime)
    {
        if (MusicGroup is not { } music)
        {
            EndBackgroundFade();
            return;
        }
        // With a duration of 1 second, a tick of 0.1 seconds moves Fade by 0.1; a duration of 0 or
        // less takes the whole step at once.
        var step = BackgroundFadeDuration > 0 ? deltaTime / BackgroundFadeDuration : 1;
        var focused = ApplicationState.HasFocus;
        music.Fade = focused ? music.Fade + step : music.Fade - step;
        if (focused && music.Fade >= 1)
            EndBackgroundFade();
    }

    private void EndBackgroundFade()
    {
        if (MusicGroup is { } music)
            music.Fade = 1;
        if (!State.IsFadingForBackground)
            return;
        State.IsFadingForBackground = false;
        Ticks.Unsubscribe(FadeForBackground, TriggerType.OncePerFrameRealTime);
    }

    private AudioMixerGroup? MusicGroup =>
        AudioMixer
            ?.FindMatchingGroups(MusicGroupName)
            .FirstOrDefault(group => group.Name == MusicGroupName);
}
