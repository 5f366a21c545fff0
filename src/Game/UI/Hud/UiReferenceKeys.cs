namespace Brindor.Game.UI.Hud;

/// <summary>What makes a UI reference key worth registering, and how an element drops only its own entry.</summary>
public static class UiReferenceKeys
{
    /// <summary>A key names something when it has a zone type or an entity.</summary>
    public static bool IsValid(this UiReferenceKey key) =>
        key.ZoneType != Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key.None
        || key.EntityFilter.IsValid;

    /// <summary>
    /// Drops the key only while it names this element: a copy carries its original's key, and a key the registry
    /// refused belongs to another element.
    /// </summary>
    public static void UnregisterOwnUiReference(
        this IUiReferenceService service,
        UiReferenceKey key,
        Brindor.Engine.Scenes.SceneObject element
    )
    {
        if (ReferenceEquals(service.GetUiReference(key), element))
            service.UnregisterUiReference(key);
    }
}
