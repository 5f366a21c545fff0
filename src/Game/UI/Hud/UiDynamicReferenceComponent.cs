using Brindor.Core.Pools;
using Brindor.Core.Utilities.Attributes;
using Brindor.Engine.Scenes;
using Brindor.Modules.StateCharts.Factory;

namespace Brindor.Game.UI.Hud;

/// <summary>
/// Registers its object in the UI reference registry under a key that its owner sets at run time, for pooled list
/// entries and views that change what they show. Registration happens only through the setter.
/// </summary>
public class UiDynamicReferenceComponent : Component, IPoolEntity
{
    [ReadOnly]
    private UiReferenceKey _reference;
    private UiReferenceKey? _registered;

    [field: Inject]
    public IUiReferenceService UiReferenceService { get; } = null!;

    /// <summary>Setting a key moves the registration to it.</summary>
    public UiReferenceKey Reference
    {
        get => _reference;
        set
        {
            _reference = value;
            RegisterReference();
        }
    }

    public virtual void OnDespawn() => UnregisterReference();

    public virtual void RegisterReference()
    {
        // The key registered before, not the one just stored: a changed key must not leave the old one behind.
        UnregisterReference();
        if (!_reference.IsValid())
            return;
        // The key set is taken over from whoever held it: list rows are handed new items one by one, so a row
        // may take an item its neighbour still shows.
        UiReferenceService?.UnregisterUiReference(_reference);
        UiReferenceService?.RegisterUiReference(_reference, SceneObject);
        _registered = _reference;
    }

    public virtual void UnregisterReference()
    {
        if (_registered is { } key)
            UiReferenceService?.UnregisterOwnUiReference(key, SceneObject);
        _registered = null;
    }

    protected override void OnDisable() => UnregisterReference();

    protected override void OnDestroy() => UnregisterReference();
}
