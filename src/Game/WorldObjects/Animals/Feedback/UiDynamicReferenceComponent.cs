using Brindor.Engine.Scenes;
using Brindor.Game.UI.Hud;

namespace Brindor.Game.WorldObjects.Animals.Feedback;

/// <summary>Registers its object with the UI reference registry under a key that can change, so guidance finds it.</summary>
public sealed class UiDynamicReferenceComponent : Component
{
    private UiReferenceKey? _reference;

    public IUiReferenceService? UiReferenceService { get; set; }

    /// <summary>Setting a key moves the registration from the previous one.</summary>
    public UiReferenceKey? Reference
    {
        get => _reference;
        set
        {
            Unregister();
            _reference = value;
            if (value is { } key)
                UiReferenceService?.RegisterUiReference(key, SceneObject);
        }
    }

    protected override void OnDestroy() => Unregister();

    /// <summary>Only its own entry: a copy carries the original's key, and a refused key belongs to another.</summary>
    private void Unregister()
    {
        if (
            _reference is { } key
            && UiReferenceService is { } service
            && ReferenceEquals(service.GetUiReference(key), SceneObject)
        )
            service.UnregisterUiReference(key);
    }
}
