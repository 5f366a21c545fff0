using Brindor.Core.Assets.References;
using Brindor.Core.UI.Presenters;
using Brindor.Engine.Cameras;
using Brindor.Engine.Hosting;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Foundation.Messaging;
using Brindor.Game.Audio;
using Brindor.Game.Audio.Containers;
using Brindor.Game.Hud.States;
using Brindor.Game.UI.Layers;
using Brindor.Game.UI.Screens;
using Brindor.Game.UI.Views;
using Brindor.Game.UI.Widgets;
using Brindor.Modules.MessageHub;
using Brindor.Modules.StateCharts.Factory;
using static Brindor.Game.Hud.States.MainHudState;

namespace Brindor.Game.Tests.UI;

public sealed class GameUiViewTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly MessageHub _hub = new();
    private readonly List<CloseUiCommand> _closes = [];
    private readonly UiViewType _type = new()
    {
        Name = "Bag",
        LayerType = LayerType.Screen,
        PrefabReference = AssetReference.Empty,
    };

    public GameUiViewTests()
    {
        _host.Step();
        _hub.Start();
        // Collects the close commands that reach the hub, so tests can check both their content
        // and their number.
        _hub.Subscribe<CloseUiCommand>(_closes.Add, this);
    }

    public void Dispose()
    {
        _host.Dispose();
    }

    private sealed record Ping : IMessage;

    private sealed class BagView : GameUiView
    {
        public int Pings { get; private set; }

        /// <summary>
        /// Runs at each opening with the view as the subscriber. Were the subscription to survive a
        /// close, a reopened view would count each Ping twice.
        /// </summary>
        protected override void OnOpeningView() => MessageHub!.Subscribe<Ping>(_ => Pings++, this);
    }

    /// <summary>
    /// Returns an opened screen. The hub must be filled in before the open trigger, because BagView
    /// subscribes while opening; arrange runs before Init for the same reason, so sounds set there
    /// are heard at the first opening.
    /// </summary>
    private BagView Open(Action<BagView>? arrange = null)
    {
        var root = new SceneObject("Bag");
        root.AddComponent<RectTransform>();
        root.AddComponent<Canvas>();
        root.AddComponent<CanvasGroup>();
        var view = root.AddComponent<BagView>();
        TemplateInjector.Fill(view, _hub, new MainHudScreenCommands(_hub));
        arrange?.Invoke(view);
        // Hidden before Init, so the open trigger starts from a screen that is not yet showing.
        root.SetActive(false);
        view.Init(_type);
        view.ExecuteStateTrigger(UiPresenter.StateTrigger.Open);
        return view;
    }

    [Fact]
    public void Closing_itself_tells_the_hud_once_and_a_second_close_changes_nothing()
    {
        var view = Open();
        view.CloseView();
        // The view is already closed, so this must neither send a second command nor change the
        // state.
        view.ExecuteStateTrigger(UiPresenter.StateTrigger.Close);

        // The command is compared by value, so a new one holding the same view type matches the
        // one sent.
        Assert.Equal([new CloseUiCommand(_type)], _closes);
        Assert.Equal(UiPresenter.State.Closed, view.CurrentState);
    }

    [Fact]
    public void Subscriptions_made_at_opening_go_when_the_screen_closes_and_come_back_when_it_reopens()
    {
        var view = Open();
        _hub.Publish(new Ping());
        view.CloseView();
        _hub.Publish(new Ping());
        Assert.Equal(1, view.Pings);

        view.ExecuteStateTrigger(UiPresenter.StateTrigger.Open);
        _hub.Publish(new Ping());
        // One Ping before closing and one after reopening; the one sent in between is not counted.
        Assert.Equal(2, view.Pings);
    }

    [Fact]
    public void A_screen_plays_its_opening_and_closing_sounds_on_the_effects_channel()
    {
        var audio = new HeardSounds();
        var opening = new RandomAudioContainer();
        var closing = new RandomAudioContainer();
        var view = Open(v =>
        {
            // A second fill that adds the audio service to a view already holding its hub.
            TemplateInjector.Fill(v, audio);
            v.UiOpeningSound = opening;
            v.UiClosingSound = closing;
        });

        view.CloseView();

        // Order counts: the opening sound comes first. The delay passed to PlayAudio is not
        // recorded and so not checked.
        Assert.Equal(
            [(opening, AudioChannel.Effects), (closing, AudioChannel.Effects)],
            audio.Played
        );
    }

    /// <summary>
    /// Upright, 8.374 + 180.788 = 189.163, which leaves about 10.837 of the 200 free beyond the
    /// area. On its side, that 10.837 is kept at both ends, while 5.6 + 94.4 uses up the full
    /// height of 100.
    /// </summary>
    [Theory]
    [InlineData(100, 200, 0, 8.374384f, 100, 180.7882f)]
    [InlineData(200, 100, 10.83744f, 5.6f, 178.3251f, 94.4f)]
    public void A_simulated_phone_shrinks_the_safe_area(
        int w,
        int h,
        float x,
        float y,
        float width,
        float height
    )
    {
        // GetSafeArea is given the device but no size, so the screen size has to be set first.
        Screen.SetSize(w, h);
        var area = SafeAreaProvider.GetSafeArea(SimDevice.iPhoneX);
        Assert.Equal(x, area.X, 3);
        Assert.Equal(y, area.Y, 3);
        Assert.Equal(width, area.Width, 3);
        Assert.Equal(height, area.Height, 3);
    }

    /// <summary>
    /// Records what PlayAudio is given and does nothing else; the volume and loudness answers are
    /// constants, so this class cannot serve tests of mixing or muting.
    /// </summary>
    private sealed class HeardSounds : IAudioService
    {
        public List<(AudioContainer?, AudioChannel)> Played { get; } = [];

        public Transform? AudioRootTransform => null;

        public void PlayAudio(
            AudioContainer? effectsContainer,
            float delay,
            AudioChannel channel
        ) => Played.Add((effectsContainer, channel));

        public void SetAudioRoot(SceneObject audioRoot) { }

        public void PlayMusic(AudioContainer? musicContainer, float delay) { }

        public void StopMusic() { }

        public void EnableAudio(bool enabled) { }

        public void SetVolume(AudioChannel channel, float volume) { }

        public float GetVolume(AudioChannel channel) => 1;

        public void ToggleMuting(AudioChannel channel, bool isMuted) { }

        public float GetLoudness(AudioChannel channel) => 0;
    }
}
