/*
 * Checks the bar that shows an interaction's progress, from Show until it hides again. Steps fill
 * the image, and a full bar publishes the skippable event, which the constructor's subscription
 * notes in _heard. An abort event for the shown entity or the configured skip cue hides it early,
 * and then nothing may be announced.
 */
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Characters.Behaviours;
using Brindor.Game.Characters.Views;
using Brindor.Game.Effects.Triggers;
using Brindor.Game.Tests.World.Support;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.Tests.Characters.Interactions;

public sealed class ProgressBarTests : WorldFixture
{
    private static readonly EntityId Tree = new(7);
    private readonly CharacterActivityProgressView _bar;
    private readonly Image _fill;
    private readonly List<string> _heard = [];
    private readonly AnimationCueEventDefinition _skip = new();

    public ProgressBarTests()
    {
        var root = new SceneObject("Bar");
        var container = new SceneObject("Container", root);
        _fill = container.AddComponent<Image>();
        _bar = root.AddComponent<CharacterActivityProgressView>();
        TemplateInjector.Fill(_bar, Hub);
        TemplateInjector.Fill(_bar, Ticks);
        _bar.Container = container;
        _bar.ProgressImage = _fill;
        _bar.InteractionSkipConfig = new InteractionSkipConfig
        {
            SkipEvent = _skip,
            Animations = { new(ZoneTypeNames.Key.Chopping, 1, 2) },
        };
        Hub.Subscribe<AiInteractWithObjectBehaviourSkippableEvent>(
            _ => _heard.Add("skippable"),
            this
        );
    }

    [Fact]
    public void The_bar_fills_over_the_configured_time_and_then_announces_the_skip()
    {
        _bar.Show(ZoneTypeNames.Key.Chopping, Tree);
        // Chopping takes 60 steps to fill with this setup, so 30 steps give a fill of 0.5.
        Step(30);
        Assert.Equal(0.5f, _fill.FillAmount, 2);
        Step(30);
        Assert.Empty(_heard);
        Assert.True(_bar.IsShown);
        // After 60 steps the bar is still shown and silent; the step after that announces the skip
        // and hides it.
        Step();
        Assert.Equal(["skippable"], _heard);
        Assert.False(_bar.IsShown);
        Assert.False(_bar.Container!.ActiveSelf);
    }

    [Fact]
    public void Only_the_end_of_its_own_interaction_hides_the_bar_and_an_unknown_kind_fills_at_once()
    {
        _bar.Show(ZoneTypeNames.Key.Chopping, Tree);
        // The id 8 belongs to another entity than the shown 7, so this abort must leave the bar
        // alone.
        Hub.Publish(new AiAbortedInteractionEvent(new EntityId(8)));
        Assert.True(_bar.IsShown);
        Hub.Publish(new AiAbortedInteractionEvent(Tree));
        Assert.False(_bar.IsShown);
        Assert.Empty(_heard);

        // Idle has no entry in the configured animations, so there is no time to wait for and the
        // first step already announces.
        _bar.Show(ZoneTypeNames.Key.Idle, Tree);
        Step();
        Assert.Equal(["skippable"], _heard);
    }

    [Fact]
    public void The_skip_moment_of_any_character_hides_the_bar_without_announcing_the_skip()
    {
        _bar.Show(ZoneTypeNames.Key.Chopping, Tree);
        // The ids match the shown tree but the cue is not the configured one, so the bar stays.
        Hub.Publish(new AnimationCueEvent(new AnimationCueEventDefinition(), Tree, Tree));
        Assert.True(_bar.IsShown);

        // Here it is the other way round: the ids are foreign and the cue matches, which shows
        // that only the cue decides.
        Hub.Publish(new AnimationCueEvent(_skip, new EntityId(8), new EntityId(9)));
        // 90 steps exceed the 60 a full bar needs, so a bar that was hidden but still counting
        // would be heard.
        Step(90);

        Assert.False(_bar.IsShown);
        Assert.False(_bar.Container!.ActiveSelf);
        Assert.Empty(_heard);
        Assert.Empty(Errors);
    }
}
