using Brindor.Modules.Services.Base;

namespace Brindor.Game.Characters.Agents;

/// <summary>The zone service that updates every registered character agent once per frame.</summary>
public interface IAiAgentUpdateService : IBaseService
{
    void RegisterAiAgent(AiAgent agent);

    void UnregisterAiAgent(AiAgent agent);
}
