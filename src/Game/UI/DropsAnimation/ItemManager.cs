using Brindor.Engine.Hosting;

namespace Brindor.Game.UI.DropsAnimation;

/// <summary>The enabled targets of the whole process, in order of registration.</summary>
public static class ItemManager
{
    private static List<TargetItemBase> Targets => Current.Targets;

    public static IReadOnlyList<TargetItemBase> RegisteredTargets => Targets;

    public static void RegisterTarget(TargetItemBase target) => Targets.Add(target);

    public static void UnregisterTarget(TargetItemBase target) => Targets.Remove(target);

    /// <summary>
    /// The earliest registered target of the item's exact identity, else the latest registered one of its
    /// category, else none.
    /// </summary>
    public static TargetItemBase? FindTarget(IdentifiableItem item)
    {
        ArgumentNullException.ThrowIfNull(item);
        var ofCategory = FilterTargetsByGenericId(Targets, item.GetGenericId());
        var fallback = ofCategory.Count > 0 ? ofCategory[0] : null;
        var exact = FilterTargetsById(ofCategory, item.GetId());
        return exact is { IsDestroyed: false } ? exact : fallback;
    }

    /// <summary>The targets of the category, latest registered first.</summary>
    public static List<TargetItemBase> FilterTargetsByGenericId(
        IReadOnlyList<TargetItemBase> targets,
        long genericId
    )
    {
        ArgumentNullException.ThrowIfNull(targets);
        var found = new List<TargetItemBase>();
        for (var i = targets.Count - 1; i >= 0; i--)
        {
            if (targets[i].GetGenericId() == genericId)
                found.Add(targets[i]);
        }
        return found;
    }

    /// <summary>Walks the list from its end: on a list from <see cref="FilterTargetsByGenericId"/>, the earliest registered.</summary>
    public static TargetItemBase? FilterTargetsById(IReadOnlyList<TargetItemBase> targets, long id)
    {
        ArgumentNullException.ThrowIfNull(targets);
        for (var i = targets.Count - 1; i >= 0; i--)
        {
            if (targets[i].GetId() == id)
                return targets[i];
        }
        return null;
    }

    private static State Current => EngineContext.Current.Get<State>();

    private sealed class State
    {
        public List<TargetItemBase> Targets { get; } = [];
    }
}
