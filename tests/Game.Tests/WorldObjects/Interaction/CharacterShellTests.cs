/*
 * Runs a character shell from creation to removal: an agent chart waits for a visual, prepares an
 * agent over it and then runs its child. The constructor starts the real agent service on the
 * fixture's ticks, and Character builds shell, chart and visual and steps until the agent is
 * ready. The tests compare the chart's agent with the service's active list and look at what
 * preparing, hiding and destroying do to both.
 */
using Brindor.Engine.Navigation;
using Brindor.Engine.Scenes;
using Brindor.Game.Characters.Agents;
using Brindor.Game.Characters.Behaviours;
using Brindor.Game.Characters.Control;
using Brindor.Game.Characters.Views;
using Brindor.Game.Tests.Characters.Support;
using Brindor.Game.Tests.World.Support;
using Brindor.Game.World.Fading;
using Brindor.Game.World.Objects;
using Brindor.Game.World.Templates;
using Brindor.Game.WorldObjects.Interaction;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Catalogue;
using ControlLayer = Brindor.Game.Characters.Control.AbstractControlLayer;

namespace Brindor.Game.Tests.WorldObjects.Interaction;

/// <summary>A character shell whose agent template runs over a loaded visual, with the real agent service.</summary>
public sealed class CharacterShellTests : WorldFixture
{
    private const uint CharacterId = 41;

    private readonly AiAgentUpdateService _agents;

    public CharacterShellTests()
    {
        _agents = TemplateInjector.Fill(new AiAgentUpdateService(), Ticks);
        // Started before any shell exists, so that the agents prepared later join a running
        // service.
        _agents.Start();
    }

    private sealed record CharacterShell(
        WorldObjectComponent WorldObject,
        AiAgentStateChart Agent,
        SceneObject Visual,
        HitRelay Relay
    );

    /// <summary>
    /// The child is passed as a factory because it needs the shell and the agent chart, and both
    /// exist only inside the Shell callback.
    /// </summary>
    private CharacterShell Character(
        ControlLayer control,
        Func<SceneObject, AiAgentStateChart, BaseStateChart> prepared
    )
    {
        AiAgentStateChart? agent = null;
        var (worldObject, _) = Shell(
            ZoneTypeNames.Key.SharpAxe,
            CharacterId,
            shell =>
            {
                agent = shell.AddComponent<AiAgentStateChart>();
                agent.NavigationAgent = shell.AddComponent<NavigationAgent>();
                agent.ControlLayer = control;
                // The chart gets the same service instance that the tests inspect, and gets it
                // before it is handed to the shell.
                TemplateInjector.Fill(agent, _agents);
                agent.AgentPrepared = prepared(shell, agent);
                return agent;
            }
        );
        var visual = new SceneObject("Visual", worldObject.SceneObject);
        // Hiding a character switches off the children of its visual, so the visual needs at least
        // one for the tests to observe.
        new SceneObject("Body", visual);
        var view = visual.AddComponent<AiAgentView>();
        view.Animator = visual.AddComponent<Engine.Animation.Animator>();
        view.Animator.Controller = Villager.Controller();
        view.PlaceFeetOnGround = false;
        var relay = visual.AddComponent<HitRelay>();
        view.AnimationCueEventTrigger = relay;
        // Comes last, once view, animator and relay are complete, because the agent is prepared
        // from the loaded view. The two steps after it let the chart do so and start its child.
        worldObject.SetLoadedView(visual);
        Step(2);
        return new CharacterShell(worldObject, agent!, visual, relay);
    }

    private BaseStateChart Waiting(SceneObject shell) => Template(shell, "prepared", waits: true);

    [Fact]
    public void A_villager_gets_its_own_control_layer_and_a_running_agent_tagged_with_its_id()
    {
        var asset = new PassiveNpcControlLayer();
        var character = Character(asset, (shell, _) => Waiting(shell));

        var agent = Assert.Single(_agents.ActiveAgents);
        Assert.Same(agent, character.Agent.AiAgent);
        // A villager works on a copy of the control layer. The one passed in keeps an empty
        // Transform, so several villagers can be set up from it without sharing state.
        Assert.NotSame(asset, agent.ControlLayer);
        Assert.Null(asset.Data.Transform);
        Assert.Same(character.WorldObject.Transform, agent.ControlLayer.Data.Transform);
        // Preparing the agent writes the entity id into the relay, which ties the visual's
        // animation cues to this character.
        Assert.Equal(character.WorldObject.EntityId, character.Relay.Trigger);
        // Character adds no such component, so it must come from the preparation.
        Assert.NotNull(character.Visual.GetComponent<FadeObjectView>());
        Assert.False(character.Agent.NavigationAgent!.UpdateRotation);
        Assert.Contains("init prepared", Journal);
        Assert.Empty(Errors);
    }

    [Fact]
    public void The_player_keeps_the_shared_control_layer_and_its_agent_goes_with_the_shell()
    {
        var shared = new PlayerControlLayer();
        var character = Character(shared, (shell, _) => Waiting(shell));
        // Unlike a villager, the player runs on the very instance passed in, so code holding that
        // layer reaches the live agent.
        Assert.Same(shared, Assert.Single(_agents.ActiveAgents).ControlLayer);

        // Destroys the shell without delay; the steps then let the agent leave the service's list.
        Registry.DestroyWorldReference(character.WorldObject, delayed: false);
        Step(2);
        Assert.Empty(_agents.ActiveAgents);
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_hidden_character_keeps_its_agent_paused_until_shown_again()
    {
        var character = Character(new PassiveNpcControlLayer(), (shell, _) => Waiting(shell));
        var agent = character.Agent.AiAgent!;

        character.Agent.SetCharacterActive(false);
        Assert.All(character.Visual.Children, child => Assert.False(child.ActiveSelf));
        Assert.True(agent.Paused);
        Assert.False(character.Agent.NavigationAgent!.Enabled);
        // Hiding pauses the agent but leaves it in the service's list, so showing the character
        // again resumes the same agent instead of preparing a new one.
        Assert.Single(_agents.ActiveAgents);

        character.Agent.SetCharacterActive(true);
        Assert.All(character.Visual.Children, child => Assert.True(child.ActiveSelf));
        Assert.False(agent.Paused);
    }

    [Fact]
    public void Hiding_a_character_whose_agent_was_never_prepared_only_hides_its_visual()
    {
        // Built by hand, without a shell, service or steps, so no agent is ever prepared. Hiding
        // has to cope with that and still switch off the visual's children.
        var chart = new SceneObject("Loose").AddComponent<AiAgentStateChart>();
        var worldObject = chart.SceneObject.AddComponent<WorldObjectComponent>();
        chart.WorldObject = worldObject;
        var visual = new SceneObject("Visual", chart.SceneObject);
        visual.AddComponent<AiAgentView>();
        var body = new SceneObject("Body", visual);
        worldObject.SetLoadedView(visual);

        chart.SetCharacterActive(false);
        Assert.False(body.ActiveSelf);
        Assert.Null(chart.AiAgent);
    }

    [Fact]
    public void An_idle_template_puts_the_character_to_idling_while_its_child_runs()
    {
        var character = Character(
            new PassiveNpcControlLayer(),
            (shell, agent) =>
            {
                // The idle chart takes the place of the plain waiting child and has a child of its
                // own. It acts on the agent through the character chart set here.
                var idle = shell.AddComponent<CharacterIdleStateChart>();
                idle.CharacterComponent = agent;
                idle.ActiveState = Template(shell, "idling", waits: true);
                return idle;
            }
        );
        // The charts are nested one level deeper than in the other tests, so a few more steps are
        // run before the behaviour is read.
        Step(3);

        Assert.IsType<IdleBehaviour>(character.Agent.AiAgent!.BehaviourLayer.CurrentBehaviour);
        Assert.Contains("init idling", Journal);
        Assert.Empty(Errors);
    }
}
