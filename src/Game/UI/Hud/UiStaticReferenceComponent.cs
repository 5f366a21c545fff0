using Brindor.Core.Pools;
using Brindor.Engine.Scenes;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.UI.Hud;

/// <summary>Registers its object in the UI reference registry under a key fixed in the editor, from enable to destruction.</summary>
public class UiStaticReferenceComponent : Component, IPoolEntity
{
    private UiReferenceKey? _reference;

    [field: Inject]
    public IUiReferenceService UiReferenceService { get; } = null!;

    public ZoneTypeNames.Key ZoneType { get; set; }

    public ZoneTypeNames.Key TypeFilter { get; set; }

    public virtual void OnDespawn() => UnregisterReference();

    public void RegisterReference()
    {
        if (ZoneType == ZoneTypeNames.Key.None)
            return;
        UnregisterReference();
        var key = new UiReferenceKey(
            ZoneType,
            new EntityReference(EntityId.Invalid),
            TypeFilter,
            ZoneTypeNames.Group.None
        );
        _reference = key;
        UiReferenceService?.RegisterUiReference(key, SceneObject);
    }

    public void UnregisterReference()
    {
        if (_reference is { } key)
            UiReferenceService?.UnregisterOwnUiReference(key, SceneObject);
        _reference = null;
    }

    // Registered while disabled too: the tutorial may point at a hidden element that is about to be shown.
    protected override void OnEnable() => RegisterReference();

    protected override void OnDestroy() => UnregisterReference();
}
