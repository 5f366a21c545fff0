using Brindor.Game.Characters.Actions;
using Brindor.Game.Characters.Behaviours;
using Brindor.Game.Characters.Control;
using Brindor.Game.Characters.Movement;

namespace Brindor.Game.Characters.Agents;

/// <summary>
/// One walking character: the movement, action, behaviour and control layers, updated bottom-up, each talking only
/// to the layer below through its data record.
/// </summary>
public sealed class AiAgent
{
    private readonly MovementLayer _movementLayer;
    private readonly ActionLayer _actionLayer;
    private readonly BehaviourLayer _behaviourLayer;
    private readonly AbstractControlLayer _controlLayer;

    public AiAgent(
        MovementLayerData movementLayerData,
        ActionLayerData actionLayerData,
        BehaviourLayerData behaviourLayerData,
        AbstractControlLayer controlLayer
    )
    {
        ArgumentNullException.ThrowIfNull(movementLayerData);
        ArgumentNullException.ThrowIfNull(actionLayerData);
        ArgumentNullException.ThrowIfNull(behaviourLayerData);
        ArgumentNullException.ThrowIfNull(controlLayer);
        _movementLayer = new MovementLayer { Data = movementLayerData };
        _actionLayer = new ActionLayer { Data = actionLayerData };
        _behaviourLayer = new BehaviourLayer { Data = behaviourLayerData };
        _controlLayer = controlLayer;
        actionLayerData.MovementLayer = _movementLayer;
        behaviourLayerData.ActionLayer = _actionLayer;
        controlLayer.Data.BehaviourLayer = _behaviourLayer;
    }

    /// <summary>While set, no layer runs; the animator keeps its last values.</summary>
    public bool Paused { get; set; }

    public MovementLayer MovementLayer => _movementLayer;

    public ActionLayer ActionLayer => _actionLayer;

    public BehaviourLayer BehaviourLayer => _behaviourLayer;

    public AbstractControlLayer ControlLayer => _controlLayer;

    public void Start()
    {
        _movementLayer.Start();
        _actionLayer.Start();
        _behaviourLayer.Start();
        _controlLayer.Start();
    }

    /// <summary>Stops the control layer; the lower layers keep their state.</summary>
    public void Stop() => _controlLayer.Stop();

    public void Update()
    {
        if (Paused)
            return;
        _movementLayer.Update();
        _actionLayer.Update();
        _behaviourLayer.Update();
        _controlLayer.Update();
    }
}
