/*
 * Builds one ability slot out of loose scene objects and checks its ready effects, button locking,
 * tap reports, UI registration and hide animations. Every test gets a complete widget from
 * Widget(), already active and filled with the firestorm under id 7. Its three callbacks only
 * append text to _heard, so the tap test reads that list as a log. Clips move on only when the
 * test steps the headless host, and the step sizes are fractions of the shared clip length.
 */
using System.Numerics;
using Brindor.Engine.Animation;
using Brindor.Engine.Hosting;
using Brindor.Engine.Rendering.Particles;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Battle.Panels;
using Brindor.Game.UI.Hud;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Catalogue;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Game.Tests.Battle.Panels;

/// <summary>One slot of the ability bar: its ready effects, its states and what its taps report.</summary>
public sealed class BattleAbilityWidgetTests : IDisposable
{
    /// <summary>
    /// Handed to SetData and expected back from the callbacks. It must not be 0, because 0 is what
    /// an empty slot reports.
    /// </summary>
    private const int Id = 7;
    /// <summary>
    /// Size of the single burst the particle system emits, so a count equal to this means one burst
    /// and no more.
    /// </summary>
    private const int Sparks = 5;
    /// <summary>
    /// Length of every clip built here. The tests step in fifths of it, 0.06 s each, so ten steps
    /// cover 0.6 s and six cover 0.36 s.
    /// </summary>
    private const float ReadySeconds = 0.3f;

    private readonly HeadlessHost _host = new();
    private readonly UiReferenceService _references = new();
    /// <summary>
    /// Tap reports in the order they arrive, as the action, the id and, for clicks, the zone type.
    /// </summary>
    private readonly List<string> _heard = [];

    public BattleAbilityWidgetTests()
    {
        // The service runs before a widget is built, because the widget's reference component is
        // filled with it and registers there once active.
        _references.Start();
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Becoming_ready_sparks_and_plays_once_and_again_only_after_the_ability_was_selected()
    {
        var widget = Widget();
        var sparks = widget.AbilityReadyParticles!;
        var clips = widget.AnimationComponent!;

        widget.SetReady(true);
        Assert.Equal(Sparks, sparks.ParticleCount);
        Assert.True(widget.AbilityReadyOutline!.SceneObject.ActiveSelf);
        Assert.True(clips.IsPlayingState(BattleAbilityWidget.AbilityReadyClip));
        // Ten steps of 0.06 s pass the 0.3 s ready clip twice over, so the looping idle clip must
        // have taken its place.
        _host.Step(10, ReadySeconds / 5);
        Assert.True(clips.IsPlayingState(BattleAbilityWidget.AbilityReadyIdleClip));

        // The first burst is cleared so that a second one would show in the count. It stays 0
        // because the widget was already ready.
        sparks.Clear();
        widget.SetReady(true);
        Assert.Equal(0, sparks.ParticleCount);
        Assert.True(clips.IsPlayingState(BattleAbilityWidget.AbilityReadyIdleClip));

        // Selecting the ability is what lets the next SetReady(true) count as becoming ready
        // again, though ready was never set to false.
        widget.SetSelected(true);
        Assert.True(clips.IsPlayingState(BattleAbilityWidget.CancelButtonInClip));
        widget.SetReady(true);
        Assert.Equal(Sparks, sparks.ParticleCount);
        // The cancel button's fade runs to its end before the ready clip plays.
        Assert.True(clips.IsPlayingState(BattleAbilityWidget.CancelButtonInClip));
        // Six steps make 0.36 s: past the 0.3 s cancel clip, but too early for the ready clip
        // queued behind it to have finished as well.
        _host.Step(6, ReadySeconds / 5);
        Assert.True(clips.IsPlayingState(BattleAbilityWidget.AbilityReadyClip));

        // Cooling down puts the glow out and stops the clips; the sparks in the air fly on.
        widget.SetReady(false);
        Assert.False(widget.AbilityReadyOutline.SceneObject.ActiveSelf);
        Assert.False(sparks.IsEmitting);
        Assert.Equal(Sparks, sparks.ParticleCount);
        Assert.False(clips.IsPlaying);
    }

    [Fact]
    public void A_tap_selects_then_cancels_and_an_empty_slot_reports_ability_0()
    {
        var widget = Widget();
        widget.SetReady(true);

        widget.Button!.OnClick.Invoke();
        Assert.Equal(["click 7 Firestorm"], _heard);
        widget.SetSelected(true);
        Assert.True(widget.CancelButtonCanvasGroup!.Interactable);
        // While the ability is selected its own button reports a cancel instead of a click, so
        // this tap and the cancel button's tap leave the same entry. The callbacks only log and do
        // not deselect, which is why both arrive in a row.
        widget.Button.OnClick.Invoke();
        widget.CancelButton!.OnClick.Invoke();
        widget.DeselectButton!.OnClick.Invoke();
        Assert.Equal(["click 7 Firestorm", "cancel 7", "cancel 7", "deselect 7"], _heard);
        widget.SetSelected(false);
        Assert.False(widget.CancelButtonCanvasGroup.Interactable);

        _heard.Clear();
        // Emptying the slot swaps the normal button for the empty one. Both report through the
        // click callback, but the empty one sends id 0 in place of 7 while the zone type from
        // SetData remains.
        widget.SetEmpty(true);
        Assert.True(widget.IsEmpty);
        Assert.True(widget.EmptyButton!.SceneObject.ActiveSelf);
        Assert.False(widget.Button.SceneObject.ActiveSelf);
        widget.EmptyButton.OnClick.Invoke();
        Assert.Equal(["click 0 Firestorm"], _heard);

        // Without callbacks a tap does nothing.
        widget.OnClickCallback = null;
        widget.EmptyButton.OnClick.Invoke();
        // The one entry is left from the tap before the callback was removed, so a single item
        // means nothing was added.
        Assert.Single(_heard);
    }

    [Fact]
    public void The_button_takes_taps_only_while_the_ability_is_ready_and_not_disabled()
    {
        var widget = Widget();
        var button = widget.Button!;
        widget.SetReady(true);
        Assert.True(button.Interactable);
        widget.SetButtonInteractability(false);
        Assert.False(button.Interactable);
        widget.SetButtonInteractability(true);
        Assert.True(button.Interactable);

        // Disabling also takes the ready state away. Allowing interaction afterwards is therefore
        // not enough to unlock the button, since it needs both.
        widget.SetDisabled();
        Assert.False(button.Interactable);
        Assert.False(widget.IsReady);
        widget.SetButtonInteractability(true);
        Assert.False(button.Interactable);
    }

    [Fact]
    public void The_widget_is_registered_under_its_abilitys_zone_type_while_it_is_shown()
    {
        var widget = Widget();
        // Only the zone type is filled in; the other parts of the key stay at their none or
        // default values, and the lookup finds the widget under exactly this combination.
        var key = new UiReferenceKey(Key.Firestorm, default, Key.None, ZoneTypeNames.Group.None);
        Assert.Same(widget.SceneObject, _references.GetUiReference(key));
        Assert.Equal(Key.Firestorm, widget.GetZoneType());

        widget.SceneObject.SetActive(false);
        Assert.False(_references.HasUiReference(key));
    }

    [Fact]
    public void Hiding_the_commander_or_the_ability_fades_them_out_and_locks_the_ability()
    {
        var widget = Widget();
        widget.HideAbility();
        // Checked before any step, so the lock has to take hold at once and not when the fade
        // ends.
        Assert.False(widget.AbilityCanvasGroup!.Interactable);
        widget.HideCommander();
        // The commander's fade lasts 0.3 s and the steps add up to 0.6 s, so its alpha has reached
        // the final 0.
        _host.Step(10, ReadySeconds / 5);
        Assert.Equal(0, widget.CommanderContainerCanvasGroup!.Alpha);

        // Shown again, everything is back as it was.
        widget.SceneObject.SetActive(false);
        widget.SceneObject.SetActive(true);
        Assert.Equal(1, widget.CommanderContainerCanvasGroup.Alpha);
        Assert.True(widget.AbilityCanvasGroup.Interactable);
        Assert.Equal(0, widget.CancelButtonCanvasGroup!.Alpha);
    }

    // A widget with every part, filled with the firestorm, as the bar fills it.
    private BattleAbilityWidget Widget()
    {
        var root = new SceneObject("Widget");
        // The root stays inactive while the parts are attached, so the widget comes alive only at
        // SetActive(true) below, with its parts, clips and callbacks in place.
        root.SetActive(false);
        root.AddComponent<RectTransform>();
        var widget = root.AddComponent<BattleAbilityWidget>();
        widget.AnimationComponent = root.AddComponent<ClipPlayer>();
        widget.UiDynamicReferenceComponent = root.AddComponent<UiDynamicReferenceComponent>();
        // Filled before activation, because showing the widget is what registers it with this
        // service.
        TemplateInjector.Fill(widget.UiDynamicReferenceComponent, _references);
        // The names given to the parts matter: clips address them by path from the root, as in
        // "Ability/Ready", so renaming a part means changing its clip paths too.
        var ability = Part(root, "Ability");
        widget.AbilityCanvasGroup = ability.AddComponent<CanvasGroup>();
        widget.AbilityReadyOutline = Part(ability, "Ready").AddComponent<Image>();
        widget.Button = Part(ability, "Button").AddComponent<Button>();
        widget.CooldownCircle = Part(widget.Button.SceneObject, "Cooldown").AddComponent<Image>();
        widget.AbilityReadyParticles = Part(ability, "Sparks").AddComponent<ParticleSystem>();
        // With no play on awake, no loop and no emission over time, particles can come only from
        // the burst at time 0. That keeps the count at exactly 0 or 5.
        widget.AbilityReadyParticles.Main.PlayOnAwake = false;
        widget.AbilityReadyParticles.Main.Loop = false;
        widget.AbilityReadyParticles.Main.Duration = ReadySeconds / 3;
        widget.AbilityReadyParticles.Emission.RateOverTime = 0;
        widget.AbilityReadyParticles.Emission.Bursts.Add(new ParticleBurst(0, Sparks));
        var commander = Part(root, "Commander");
        widget.CommanderContainer = commander.GetRect();
        widget.CommanderContainerCanvasGroup = commander.AddComponent<CanvasGroup>();
        widget.CommanderIcon = Part(commander, "Portrait").AddComponent<Image>();
        var cancel = Part(root, "Cancel");
        widget.CancelButtonCanvasGroup = cancel.AddComponent<CanvasGroup>();
        widget.CancelButton = cancel.AddComponent<Button>();
        widget.DeselectView = Part(root, "Deselect");
        widget.DeselectButton = widget.DeselectView.AddComponent<Button>();
        widget.EmptyButton = Part(root, "Empty").AddComponent<Button>();
        widget.AbilityReadyAnimation = Pop(BattleAbilityWidget.AbilityReadyClip, "Ability/Ready");
        widget.AbilityReadyIdleAnimation = Pop(
            BattleAbilityWidget.AbilityReadyIdleClip,
            "Ability/Ready",
            ClipWrapMode.Loop
        );
        widget.CancelButtonInAnimation = Pop(BattleAbilityWidget.CancelButtonInClip, "Cancel");
        widget.CancelButtonOutAnimation = Pop(BattleAbilityWidget.CancelButtonOutClip, "Cancel");
        widget.AbilityOutAnimation = Pop(BattleAbilityWidget.AbilityOutClip, "Ability");
        // Unlike the other clips this one drives alpha, from 1 down to 0, which is the value the
        // hiding test reads.
        widget.CommanderOutAnimation = new AnimationClip(
            BattleAbilityWidget.CommanderOutClip,
            ReadySeconds
        ).Add(
            new FloatCurve(
                "Commander",
                CanvasGroup.AlphaProperty,
                Engine.Curves.AnimationCurve.Linear(0, 1, ReadySeconds, 0)
            )
        );
        widget.OnClickCallback = (id, type) => _heard.Add($"click {id} {type}");
        widget.OnCancelCallback = id => _heard.Add($"cancel {id}");
        widget.OnDeselectCallback = id => _heard.Add($"deselect {id}");
        root.SetActive(true);
        widget.SetData(Key.Firestorm, Id);
        return widget;
    }

    /// <summary>
    /// Creates a 10 by 10 rect under the parent and returns its scene object, ready for components.
    /// </summary>
    private static SceneObject Part(SceneObject parent, string name) =>
        UiObjects.CreateRect(name, parent, new Vector2(10)).SceneObject;

    /// <summary>
    /// Makes a clip that widens the part at the path from 1 to 1.1 over the clip's length. The
    /// tests tell these clips apart by name, so the scale itself is not checked.
    /// </summary>
    private static AnimationClip Pop(
        string name,
        string path,
        ClipWrapMode wrap = ClipWrapMode.Once
    ) =>
        new AnimationClip(name, ReadySeconds, wrap).Add(
            new TransformCurve(
                path,
                TransformChannel.Scale,
                X: Engine.Curves.AnimationCurve.Linear(0, 1, ReadySeconds, 1.1f)
            )
        );
}
