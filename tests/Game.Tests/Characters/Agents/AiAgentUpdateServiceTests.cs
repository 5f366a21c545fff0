/*
 * Tests the service that starts, updates and stops the control layers of registered agents. A
 * counting control layer is given to the spawned player, and its three counters show which calls
 * came through after registering, pausing, stopping and unregistering.
 */
using Brindor.Game.Characters.Control;
using Brindor.Game.Tests.Characters.Support;

namespace Brindor.Game.Tests.Characters.Agents;

public sealed class AiAgentUpdateServiceTests : CharacterStage
{
    private readonly CountingControl _control = new();

    [Fact]
    public void An_agent_is_listed_and_started_once_and_a_paused_one_does_not_run()
    {
        BuildSurface();
        var player = SpawnPlayer(PlayerStart, _control);
        // Whatever spawning has registered already, this call must leave one listing and one
        // Start.
        Agents.RegisterAiAgent(player.Agent);
        Assert.Single(Agents.ActiveAgents);
        Assert.Equal(1, _control.Starts);

        player.Agent.Paused = true;
        var updates = _control.Updates;
        Step(3);
        Assert.Equal(updates, _control.Updates);
        player.Agent.Paused = false;
        Step(3);
        // Exactly three more updates: one per step, with the paused steps not made up for.
        Assert.Equal(updates + 3, _control.Updates);
    }

    [Fact]
    public void Stopping_forgets_agents_without_stopping_them_and_a_late_unregister_does_nothing()
    {
        BuildSurface();
        var player = SpawnPlayer(PlayerStart, _control);
        // Stopping empties the list without calling Stop on the control layers. Afterwards
        // registering throws, while unregistering is quietly ignored.
        Agents.Stop();
        Assert.Throws<InvalidOperationException>(() => Agents.RegisterAiAgent(player.Agent));
        Agents.UnregisterAiAgent(player.Agent);
        Assert.Equal(0, _control.Stops);

        Agents.Start();
        Assert.Empty(Agents.ActiveAgents);
        Agents.RegisterAiAgent(player.Agent);
        Agents.UnregisterAiAgent(player.Agent);
        // The agent is no longer listed, so its control layer must not be stopped a second time.
        Agents.UnregisterAiAgent(player.Agent);
        Assert.Equal(1, _control.Stops);
        Assert.Empty(Agents.ActiveAgents);
    }

    private sealed class CountingControl : AbstractControlLayer
    {
        public int Starts { get; private set; }

        public int Updates { get; private set; }

        public int Stops { get; private set; }

        public override void Start() => Starts++;

        public override void Update() => Updates++;

        public override void Stop() => Stops++;
    }
}
