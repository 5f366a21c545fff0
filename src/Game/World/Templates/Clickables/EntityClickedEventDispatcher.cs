using Brindor.Engine.Scenes;
using Brindor.Engine.UI.Events;
using Brindor.Foundation.Messaging.GameHub;
using Brindor.Game.World.Objects;
using Brindor.Modules.StateCharts.Factory;

namespace Brindor.Game.World.Templates.Clickables;

/// <summary>Tells the game that the entity of its object was clicked, for the object's chart to take as a tap.</summary>
public sealed class EntityClickedEventDispatcher : Component, IPointerClickHandler
{
    private IEntityId? _entityIdProvider;

    [field: Inject]
    public IMessageHubService MessageHub { get; } = null!;

    protected override void Awake() => _entityIdProvider = SceneObject.GetComponent<IEntityId>();

    public void OnPointerClick(PointerEventData eventData)
    {
        if (_entityIdProvider is { } provider)
            MessageHub?.Publish(new EntityClickedEvent(provider.EntityId));
    }
}
