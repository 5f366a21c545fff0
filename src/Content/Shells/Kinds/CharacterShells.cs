using Brindor.Engine.Navigation;
using Brindor.Game.Characters.Control;
using Brindor.Game.Characters.Movement;
using Brindor.Game.World.Templates;
using Brindor.Game.WorldObjects.Interaction;
using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.Content.Shells.Kinds;

/// <summary>The trees of characters: the player, whom the interaction queue commands, and villagers, who idle.</summary>
public static class CharacterShells
{
    /// <summary>The animator's "Activity" values, shared by every character visual.</summary>
    public static CharacterActivityMapping Activities { get; } =
        new()
        {
            Mapping =
            [
                new(ZoneTypeNames.Key.Idle, CharacterActivity.Idle),
                new(ZoneTypeNames.Key.Chopping, CharacterActivity.Chopping),
            ],
        };

    /// <summary>The player's character runs on the shared control layer, ready for the queue.</summary>
    public static BaseStateChart Player(ShellTree s) =>
        s.View(Agent(s, s.Services.PlayerControlLayer, _ => s.Stay()));

    /// <summary>A villager idles on its own copy of the control layer and wobbles when tapped.</summary>
    public static BaseStateChart Villager(ShellTree s) =>
        s.View(
            Agent(
                s,
                new PassiveNpcControlLayer(),
                agent =>
                    s.Add<CharacterIdleStateChart>(t =>
                    {
                        t.CharacterComponent = agent;
                        t.ActiveState = s.WhileExists(s.Wobble());
                    })
            )
        );

    private static AiAgentStateChart Agent(
        ShellTree s,
        AbstractControlLayer control,
        Func<AiAgentStateChart, BaseStateChart> prepared
    )
    {
        var agent = s.Add<AiAgentStateChart>(t =>
        {
            t.NavigationAgent = s.Root.AddComponent<NavigationAgent>();
            t.ControlLayer = control;
            t.CharacterActivityMapping = Activities;
            t.AiAgentUpdateService = s.Services.AgentUpdates;
        });
        agent.AgentPrepared = prepared(agent);
        return agent;
    }
}

/// <summary>The animator's "Activity" values of character visuals.</summary>
public static class CharacterActivity
{
    public const int Run = 0;
    public const int Idle = 1;
    public const int Chopping = 2;
}
