namespace Brindor.Game.UI.DropsAnimation;

/// <summary>Where flying items land; it is in the registry exactly while it is enabled.</summary>
public abstract class TargetItemBase : IdentifiableItem
{
    public virtual void OnSourceArrived(MovingItemBase source) { }

    protected override void OnEnable() => ItemManager.RegisterTarget(this);

    protected override void OnDisable() => ItemManager.UnregisterTarget(this);
}

/// <summary>A target whose identity is two enumeration values.</summary>
public abstract class TargetItem<TCategory, TSubType> : TargetItemBase
    where TCategory : struct, Enum
    where TSubType : struct, Enum
{
    public abstract TCategory GetCategory();

    public abstract TSubType GetSubType();

    public override int GetCategoryInt() => EnumToInt(GetCategory());

    public override int GetSubTypeInt() => EnumToInt(GetSubType());
}
