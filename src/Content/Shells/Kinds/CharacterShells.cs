using Brindor.Content.Shells.Effects;
using Brindor.Engine.Navigation;
using Brindor.Game.Characters.Agents;
using Brindor.Game.Characters.Control;
using Brindor.Game.Characters.Movement;
using Brindor.Game.World.Templates;
using Brindor.Game.WorldObjects.Npc;
using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.Content.Shells.Kinds;

/// <summary>The tree of the player's character, whom the interaction queue commands.</summary>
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

    /// <summary>
    /// The player's character runs on the shared control layer, ready for the queue, and shows the figure of the
    /// player's gender in the player's skin tone; a marker lights up where the player sends it walking.
    /// </summary>
    public static BaseStateChart Player(ShellTree s)
    {
        var agent = Agent(
            s,
            s.Services.PlayerControlLayer,
            _ =>
                s.Add<PlayerGenderStateChart>(t =>
                {
                    t.Female = SkinTone(s);
                    t.Male = SkinTone(s);
                })
        );
        WalkMarker.Attach(s, agent);
        return s.View(agent);
    }

    private static PlayerSkinToneStateChart SkinTone(ShellTree s) =>
        s.Add<PlayerSkinToneStateChart>(t => t.SkinToneAppliedStateChart = s.Stay());

    /// <summary>The companion runs on its own copy of the companion's control layer, which follows the player.</summary>
    public static BaseStateChart Companion(ShellTree s) =>
        s.View(Agent(s, s.Services.CompanionControlLayer, _ => s.Stay()));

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
