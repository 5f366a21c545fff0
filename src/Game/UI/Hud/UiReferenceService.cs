/*
 * Maps reference keys to scene objects, so that code holding only a key can find the element. The
 * map sits in the service's state object, and UiReferenceKeyComparer decides which keys are equal.
 * A key that is taken stays with its holder until it is unregistered, so whoever wants to take it
 * over must unregister it first, as UiDynamicReferenceComponent does.
 */
using Brindor.Engine.Diagnostics;
using Brindor.Engine.Scenes;
using Brindor.Foundation.Messaging;
using Brindor.Modules.Services.Base;
using Brindor.Modules.StateCharts.Factory;

namespace Brindor.Game.UI.Hud;

/// <summary>A UI element has just registered under this key.</summary>
public readonly record struct UiReferenceAddedEvent(UiReferenceKey Reference) : IMessage;

/// <summary>The registry of UI elements by reference key.</summary>
public interface IUiReferenceService
{
    SceneObject? GetUiReference(UiReferenceKey key);

    bool HasUiReference(UiReferenceKey key);

    void RegisterUiReference(UiReferenceKey key, SceneObject sceneObject);

    void UnregisterUiReference(UiReferenceKey key);
}

/// <summary>Keeps the first element per key and announces each registration.</summary>
public sealed class UiReferenceService
    : BaseService<UiReferenceService.UiReferenceServiceState>,
        IUiReferenceService
{
    [field: Inject]
    public Brindor.Foundation.Messaging.GameHub.IMessageHubService MessageHub { get; } = null!;

    public SceneObject? GetUiReference(UiReferenceKey key) =>
        State.UiReferenceMap.GetValueOrDefault(key);

    public bool HasUiReference(UiReferenceKey key) => State.UiReferenceMap.ContainsKey(key);

    public void RegisterUiReference(UiReferenceKey key, SceneObject sceneObject)
    {
        ArgumentNullException.ThrowIfNull(sceneObject);
        // A second registration, even of the same object, is logged and dropped without an event
        // or exception. The caller learns of it only by looking the key up.
        if (!State.UiReferenceMap.TryAdd(key, sceneObject))
        {
            EngineLog.LogError(
                $"Dictionary already contains the key '{key.ZoneType}'. That's not supported."
            );
            return;
        }
        // Published once the map holds the key, so a handler can already look the element up.
        MessageHub?.Publish(new UiReferenceAddedEvent(key));
    }

    /// <summary>
    /// Removes the entry whoever registered it; UnregisterOwnUiReference adds the ownership check.
    /// An absent key is ignored.
    /// </summary>
    public void UnregisterUiReference(UiReferenceKey key) => State.UiReferenceMap.Remove(key);

    /// <summary>The registered elements.</summary>
    public sealed class UiReferenceServiceState : IServiceData
    {
        public Dictionary<UiReferenceKey, SceneObject> UiReferenceMap { get; } =
            new(UiReferenceKeyComparer.Instance);
    }
}
