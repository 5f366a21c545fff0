using Brindor.Engine.Scenes;
using Brindor.Game.Hud.Fade;
using Brindor.Game.Hud.Hints;
using Brindor.Game.Tests.Modes.Support;
using Brindor.Game.Tutorial.Clips;
using Brindor.Game.Tutorial.Clips.Dialogs;
using Brindor.Game.UI.Hud;
using Brindor.Game.UI.Screens;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;
using static Brindor.Game.Hud.States.MainHudState;

namespace Brindor.Game.Tests.Tutorial;

public sealed class ScreenClipTests : IDisposable
{
    private readonly TimelineRig _rig = new();
    private readonly UiReferenceService _references = new();
    private readonly RecordingUi _ui = new();

    public ScreenClipTests()
    {
        // Fill works on the instance passed in, so its return value can be ignored here.
        TemplateInjector.Fill(_references, _rig.Hub);
        _references.Start();
        // The locator is assembled from these fields each time it is read. Left empty, they would
        // give the clips a different reference service and recorder from the ones the test uses.
        _rig.Services.UiReferences = _references;
        _rig.Services.Ui = _ui;
    }

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void Label_fade_stripes_and_screen_clips_send_what_they_hold_and_a_help_dialog_closes_by_default()
    {
        var shop = new UiViewType();
        var help = new UiViewType();
        // The clips start at steps 0 to 4 and no checkpoint holds the timeline, so the assertions
        // can follow Play directly without stepping the host.
        var track = _rig.Asset.AddTrack<TimelineShowUITrack>("Screens");
        track.AddClip(new TimelineLabelAsset { Message = "Fell the oak" }, 0);
        track.AddClip(new TimelineFadeToBlackAsset { Show = false }, 0);
        track.AddClip(new TimelineShowMovieStripesAsset(), 0);
        track.AddClip(new TimelineOpenScreenAsset { UiViewType = shop }, 1);
        track.AddClip(new TimelineOpenScreenAsset { UiViewType = shop, ShowUi = false }, 2);
        track.AddClip(new TimelineShowHelpDialogScreenAsset { HelpScreenViewType = help }, 3);
        track.AddClip(new TimelineShowUIAsset { UiViewType = shop }, 4);

        _rig.Play();

        Assert.Equal(
            [new HintChangedEvent("Fell the oak", 0)],
            _rig.Heard.OfType<HintChangedEvent>()
        );
        Assert.Equal(
            [new CinematicFadeToBlackView.ActivateFadeToBlackAction(false)],
            _rig.Heard.OfType<CinematicFadeToBlackView.ActivateFadeToBlackAction>()
        );
        // The stripes clip was added with no settings, so the expected true is its default.
        Assert.Equal(
            [new CinematicMovieStripesView.ActivateMovieStripesAction(true)],
            _rig.Heard.OfType<CinematicMovieStripesView.ActivateMovieStripesAction>()
        );
        // The clip at step 1 opens the shop by default and the one at step 2 closes it because
        // ShowUi is false. One command of each kind also shows that the clip at step 4 does not
        // send an OpenUiCommand.
        Assert.Equal([new OpenUiCommand(shop)], _rig.Heard.OfType<OpenUiCommand>());
        Assert.Equal([new CloseUiCommand(shop)], _rig.Heard.OfType<CloseUiCommand>());
        // The help clip sets no show flag, and its default is to close. This clip and the one at
        // step 4 reach the UI service directly, so the recorder is checked instead of the hub.
        Assert.Equal([help], _ui.Closed);
        Assert.Equal([shop], _ui.Opened.Select(o => o.ViewType));
    }

    [Fact]
    public void Elements_that_register_while_the_clip_lasts_are_switched_and_later_ones_keep_their_state()
    {
        var both = Key(ZoneTypeNames.Group.Crops);
        var off = Key(ZoneTypeNames.Group.Goods);
        var late = Key(ZoneTypeNames.Group.Resources);
        // The clip covers steps 0 to 2. One key stands in both lists to show which list wins: its
        // element starts inactive and must end up active.
        _rig.Asset.AddTrack<TimelineUIElementTrack>("Elements")
            .AddClip(
                new TimelineUIElementAsset
                {
                    UIsToActivate = [both, late],
                    UIsToDeactivate = [both, off],
                },
                0,
                2
            );
        // Holds the timeline at step 1, inside the clip, so that elements can register while the
        // clip is still running.
        var waiting = _rig.Hold(1);
        // Puts something on the timeline beyond step 2, so that it has further to run after the
        // element clip has ended.
        _rig.Cue("after", 3);
        _rig.Play();

        // Nothing was registered when the clip began, so both switches below are made as the
        // elements register.
        var bothElement = Inactive("Both");
        _references.RegisterUiReference(both, bothElement);
        var offElement = new SceneObject("Off");
        _references.RegisterUiReference(off, offElement);
        // Opening the gate and stepping once carries the timeline past the clip's end. The late
        // key is in the activate list, but its element registers after that and stays inactive.
        waiting.State.On = true;
        _rig.Host.Step();
        var lateElement = Inactive("Late");
        _references.RegisterUiReference(late, lateElement);

        Assert.True(bothElement.ActiveSelf);
        // Checked after the clip has ended, so this also shows that leaving the clip does not
        // switch the element back on.
        Assert.False(offElement.ActiveSelf);
        Assert.False(lateElement.ActiveSelf);
    }

    [Fact]
    public void Keys_differ_by_their_group_alone_and_name_something_only_with_a_type_or_an_entity()
    {
        var comparer = UiReferenceKeyComparer.Instance;

        Assert.False(
            comparer.Equals(Key(ZoneTypeNames.Group.Crops), Key(ZoneTypeNames.Group.Goods))
        );
        Assert.True(
            comparer.Equals(Key(ZoneTypeNames.Group.Crops), Key(ZoneTypeNames.Group.Crops))
        );
        // Group None does not make the key invalid, because the helper still gives it a zone type.
        // The default key has neither type nor entity and fails, and adding an entity alone makes
        // it valid.
        Assert.True(Key(ZoneTypeNames.Group.None).IsValid);
        Assert.False(default(UiReferenceKey).IsValid);
        Assert.True(
            (
                default(UiReferenceKey) with
                {
                    EntityFilter = new EntityReference(new EntityId(4)),
                }
            ).IsValid
        );
    }

    [Fact]
    public void A_button_condition_attaches_to_its_button_when_it_registers_and_ignores_other_keys()
    {
        var pressed = new Game.Tutorial.Conditions.ButtonClickedCondition
        {
            ButtonReference = Key(ZoneTypeNames.Group.Crops),
        };
        // Starts before any button exists, so the condition has to pick up its button from a later
        // registration.
        pressed.Init(_rig.Services.Locator);
        var other = new SceneObject("Other").AddComponent<Engine.UI.Button>();
        _references.RegisterUiReference(Key(ZoneTypeNames.Group.Goods), other.SceneObject);
        other.OnClick.Invoke();
        Assert.False(pressed.IsCompleted());

        var button = new SceneObject("Sow").AddComponent<Engine.UI.Button>();
        _references.RegisterUiReference(Key(ZoneTypeNames.Group.Crops), button.SceneObject);
        // Registration attaches the condition but does not count as a click.
        Assert.False(pressed.IsCompleted());
        button.OnClick.Invoke();

        Assert.True(pressed.IsCompleted());
        pressed.Uninit();
        // Uninit also forgets the click, so the condition could not be taken as completed
        // afterwards.
        Assert.False(pressed.IsCompleted());
    }

    /// <summary>
    /// The toggle starts on, goes off and comes back on. Asked for the state on, the condition
    /// reads true, false, true. Without a specific state it reads false, then true at the first
    /// change, and stays true even though the toggle returns to its starting value.
    /// </summary>
    [Theory]
    [InlineData(true, true, false, true)]
    [InlineData(false, false, true, true)]
    public void A_toggle_condition_follows_the_asked_state_or_latches_on_any_change(
        bool checkState,
        bool atStart,
        bool afterOff,
        bool afterOn
    )
    {
        var toggle = new SceneObject("Music").AddComponent<Engine.UI.Toggle>();
        // Sets the starting value before the condition is initialised and without a change
        // notification, so the second row begins with no change seen.
        toggle.SetIsOnWithoutNotify(true);
        _references.RegisterUiReference(Key(ZoneTypeNames.Group.Crops), toggle.SceneObject);
        var switched = new Game.Tutorial.Conditions.ToggleChangedCondition
        {
            Reference = Key(ZoneTypeNames.Group.Crops),
            CheckForSpecificState = checkState,
            SpecificState = true,
        };
        switched.Init(_rig.Services.Locator);
        var seen = new List<bool> { switched.IsCompleted() };
        toggle.IsOn = false;
        seen.Add(switched.IsCompleted());
        toggle.IsOn = true;
        seen.Add(switched.IsCompleted());
        switched.Uninit();

        Assert.Equal([atStart, afterOff, afterOn], seen);
    }

    /// <summary>
    /// Fixes the zone type and leaves out the entity, so two keys from here differ by group alone.
    /// </summary>
    private static UiReferenceKey Key(ZoneTypeNames.Group group) =>
        new(ZoneTypeNames.Key.Orderboard, EntityReference.Invalid, ZoneTypeNames.Key.None, group);

    /// <summary>
    /// Gives an element that starts switched off, so that an activation by the clip can be
    /// observed.
    /// </summary>
    private static SceneObject Inactive(string name)
    {
        var element = new SceneObject(name);
        element.SetActive(false);
        return element;
    }
}
