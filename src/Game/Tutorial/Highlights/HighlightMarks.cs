using Brindor.Foundation.Messaging.GameHub;
using Brindor.Game.Cameras;
using Brindor.Game.Guidance.Highlight;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.Tutorial.Highlights;

/// <summary>The highlight service's marker changes as the game camera hears them, straight from the hub.</summary>
public sealed class HighlightMarks(IMessageHubService hub) : IMarkedObjects
{
    public void Subscribe(Action<EntityId, bool> changed, object subscriber)
    {
        ArgumentNullException.ThrowIfNull(changed);
        hub.Subscribe<UIHighlightService.WorldObjectUiHighlightEvent>(
            marked => changed(marked.EntityId, marked.Highlight),
            subscriber
        );
    }
}
