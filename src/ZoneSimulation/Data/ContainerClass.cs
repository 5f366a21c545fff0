namespace Brindor.ZoneSimulation.Data;

/// <summary>Wraps one record list so that it can stand where a view expects a container.</summary>
public class ContainerClass<T>
{
    public List<T> Data { get; set; } = [];
}

/// <summary>A container that names its own key, such as a stage state naming its stage.</summary>
public interface IContainerWithKey<out TKey>
{
    TKey ContainerKey { get; }
}

/// <summary>A record list with a key, so that one list can stand as a keyed container of a composite view.</summary>
public class KeyContainerClass<T, TKey> : ContainerClass<T>, IContainerWithKey<TKey>
{
    public TKey Key { get; set; } = default!;

    public TKey ContainerKey => Key;
}
