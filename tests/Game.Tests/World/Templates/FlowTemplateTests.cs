/*
 * Tests the screen and sound templates on shells whose charts run for one frame before the outcome
 * is read. The screen test lets the template publish its open command, answers with another
 * command on the same hub, and looks in the journal for the next step. The sound test swaps in a
 * recording audio service and checks both the line it noted and the entry of the child template. A
 * waiting follow-up template keeps each chart from running to its end.
 */
using Brindor.Engine.Scenes;
using Brindor.Game.Audio;
using Brindor.Game.Audio.Containers;
using Brindor.Game.Hud;
using Brindor.Game.Tests.World.Support;
using Brindor.Game.UI.Screens;
using Brindor.Game.World.Templates;
using Brindor.Game.World.Templates.Flow;
using Brindor.ZoneSimulation.Ids;
using static Brindor.Game.Hud.States.MainHudState;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Game.Tests.World.Templates;

/// <summary>The flow templates that open a screen or play a sound, on a real shell and hub.</summary>
public sealed class FlowTemplateTests : WorldFixture
{
    private static readonly UiViewType Screen = new() { Name = "Bakery" };
    private static readonly UiViewType Other = new() { Name = "Market" };

    /// <summary>
    /// Records only the two play calls, as "music" or the channel's name followed by the
    /// container's name; delays are dropped. The remaining members do nothing or return fixed
    /// values.
    /// </summary>
    private sealed class Sounds : IAudioService
    {
        public List<string> Played { get; } = [];

        public Engine.Scenes.Transform? AudioRootTransform => null;

        public void SetAudioRoot(SceneObject audioRoot) { }

        public void PlayMusic(AudioContainer? musicContainer, float delay) =>
            Played.Add($"music {musicContainer?.Name}");

        public void StopMusic() { }

        public void PlayAudio(
            AudioContainer? effectsContainer,
            float delay,
            AudioChannel channel
        ) => Played.Add($"{channel} {effectsContainer?.Name}");

        public void EnableAudio(bool enabled) { }

        public void SetVolume(AudioChannel channel, float volume) { }

        public float GetVolume(AudioChannel channel) => 1;

        public void ToggleMuting(AudioChannel channel, bool isMuted) { }

        public float GetLoudness(AudioChannel channel) => 0;
    }

    /// <summary>
    /// Each row pairs a command with whether it ends the template: opening the same screen or
    /// closing a different one leaves it running, the other two end it.
    /// </summary>
    public static TheoryData<string, bool> Commands =>
        new()
        {
            { "open same", false },
            { "close other", false },
            { "open other", true },
            { "close same", true },
        };

    [Theory]
    [MemberData(nameof(Commands))]
    public void A_screen_template_opens_its_screen_for_its_object_and_ends_when_it_closes_or_another_opens(
        string command,
        bool ends
    )
    {
        var opened = new List<OpenUiCommand>();
        Hub.Subscribe<OpenUiCommand>(opened.Add, this);
        var (worldObject, _) = Shell(
            Key.Bakery,
            7,
            shell =>
            {
                var screen = shell.AddComponent<OpenScreenStateChart>();
                screen.ScreenType = Screen;
                var steps = shell.AddComponent<TwoStepStateChart>();
                steps.Step1 = screen;
                steps.Step2 = Template(shell, "after", waits: true);
                return steps;
            }
        );
        // Shell sets the world object on the root template only, so the nested ones on the same
        // scene object receive it here, before the first frame runs them.
        foreach (var template in worldObject.SceneObject.GetComponents<BaseStateChart>())
            template.WorldObject = worldObject;
        Step();
        // Taken before the test publishes anything, because the subscription also catches the open
        // commands sent below and would then hold two entries.
        var own = Assert.Single(opened);
        Assert.Same(Screen, own.ViewType);
        Assert.Equal(new EntityViewData(new EntityId(7)), own.Data);

        switch (command)
        {
            case "open same":
                Hub.Publish(new OpenUiCommand(Screen));
                break;
            case "close other":
                Hub.Publish(new CloseUiCommand(Other));
                break;
            case "open other":
                Hub.Publish(new OpenUiCommand(Other));
                break;
            // Stands for "close same", the one row without a case of its own.
            default:
                Hub.Publish(new CloseUiCommand(Screen));
                break;
        }

        // No frame runs between the publish and this check, so the template has to react while the
        // command is being delivered. For "open other" the line must already be there; for "open
        // same" it must be absent.
        Assert.Equal(ends, Journal.Contains("init after"));
        Assert.Empty(Errors);
    }

    [Theory]
    [InlineData(false, "Effects chime")]
    [InlineData(true, "music chime")]
    public void A_sound_template_plays_its_sound_on_the_effects_or_as_music_then_runs_its_child(
        bool asMusic,
        string played
    )
    {
        var sounds = new Sounds();
        // Set before Shell, which fills the shell's templates from these services.
        Services.AudioService = sounds;
        Shell(
            Key.Bakery,
            7,
            shell =>
            {
                var sound = shell.AddComponent<TriggerSoundStateChart>();
                sound.AudioToPlay = new RandomAudioContainer { Name = "chime" };
                sound.PlayAsMusic = asMusic;
                sound.SoundTriggeredStateChart = Template(shell, "after", waits: true);
                return sound;
            }
        );
        Step();

        // Compares the whole list, so a sound played twice, or on both routes, fails.
        Assert.Equal([played], sounds.Played);
        Assert.Contains("init after", Journal);
        Assert.Empty(Errors);
    }
}
