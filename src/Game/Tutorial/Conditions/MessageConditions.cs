using Brindor.Engine.Diagnostics;
using Brindor.Game.Tutorial.Checkpoints;
using Brindor.Game.UI.Screens;
using Brindor.Game.Zone.Info;
using Brindor.Modules.MessageHub;
using Brindor.ZoneSimulation.Actions;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.Tutorial.Conditions;

/// <summary>Latch: a message of exactly one type was published anywhere.</summary>
public sealed class MessagePublishedCondition : BaseCompleteCondition
{
    private TutorialServiceLocator? _locator;

    private bool _completed;

    private MessageHub? MessageHub => _locator?.MessageHub;

    /// <summary>The exact message type; base types and interfaces do not count. None matches nothing.</summary>
    public Type? MessageTypeToListenTo { get; init; }

    public override bool IsCompleted() => _completed;

    protected override void InitCondition(TutorialServiceLocator locator)
    {
        _locator = locator;
        _completed = false;
        locator.MessageHub.SubscribeToAnyMessage(OnMessage);
    }

    protected override void UninitCondition()
    {
        _completed = false;
        MessageHub?.UnsubscribeAnyMessage(this);
    }

    private void OnMessage(Type type)
    {
        if (MessageTypeToListenTo is not null && type == MessageTypeToListenTo)
            _completed = true;
    }
}

/// <summary>
/// Latch: a zone action of one type was published, optionally on an entity of one zone type; a refused action
/// counts too.
/// </summary>
public sealed class ActionOfTypePerformedCondition : BaseCompleteCondition
{
    private TutorialServiceLocator? _locator;

    private bool _completed;

    private MessageHub? MessageHub => _locator?.MessageHub;

    public Type? MessageTypeToListenTo { get; init; }

    private InfoService? InfoService => _locator?.ZoneinfoService;

    public ZoneTypeNames.Key ActionOnObjectType { get; init; }

    public override bool IsCompleted() => _completed;

    protected override void InitCondition(TutorialServiceLocator locator)
    {
        _locator = locator;
        _completed = false;
        locator.MessageHub.SubscribeToAnyMessageOfType<IZoneAction>(OnAction);
    }

    protected override void UninitCondition() =>
        MessageHub?.UnsubscribeAnyMessageOfType<IZoneAction>(this);

    private void OnAction(object action)
    {
        if (MessageTypeToListenTo is null || action.GetType() != MessageTypeToListenTo)
            return;
        if (action is IEntityReference reference && !IsOnObjectType(reference.Id))
            return;
        _completed = true;
    }

    // The action may just have removed its entity: a type that can no longer be told matches nothing, and the
    // failure stays here instead of reaching whoever published the action.
    private bool IsOnObjectType(EntityId entity)
    {
        try
        {
            return InfoService?.Stage?.ZoneType.Get(entity) == ActionOnObjectType;
        }
        catch (Exception exception)
        {
            EngineLog.LogWarning(
                $"{nameof(ActionOfTypePerformedCondition)} could not tell the type of {entity}: {exception.Message}"
            );
            return false;
        }
    }
}

/// <summary>Latch: a dialog screen closed.</summary>
public sealed class DialogConfirmedCondition : BaseCompleteCondition
{
    private TutorialServiceLocator? _locator;

    private bool _completed;

    private MessageHub? MessageHub => _locator?.MessageHub;

    public override bool IsCompleted() => _completed;

    protected override void InitCondition(TutorialServiceLocator locator)
    {
        _locator = locator;
        _completed = false;
        locator.MessageHub.Subscribe<DialogCompletedEvent>(OnDialogCompleted, this);
    }

    protected override void UninitCondition() =>
        MessageHub?.Unsubscribe<DialogCompletedEvent>(OnDialogCompleted, this);

    private void OnDialogCompleted(DialogCompletedEvent _) => _completed = true;
}
