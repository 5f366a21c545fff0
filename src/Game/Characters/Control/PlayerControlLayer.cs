using Brindor.Game.Characters.Persistence;
using Brindor.Modules.StateCharts.Factory;

namespace Brindor.Game.Characters.Control;

/// <summary>The player's character: fed by the interaction queue; its walks and warps are remembered.</summary>
public sealed class PlayerControlLayer : AbstractControlLayer
{
    [field: Inject]
    public ICharacterLocationService CharacterLocationService { get; } = null!;

    public override void Start() =>
        Data.BehaviourLayer.Data.ActionLayer.Data.CharacterLocationService =
            CharacterLocationService;
}
