namespace Brindor.Entities.Queries;

internal interface IValueFilter
{
    bool Matches(EntityStore store, int slot);
}

/// <summary>Matches the entities whose component of type <typeparamref name="T"/> has the value.</summary>
internal sealed class ValueFilter<T>(int typeId) : IValueFilter
    where T : struct, IEquatable<T>
{
    public T Value { get; set; }

    public bool Matches(EntityStore store, int slot) =>
        store.MaskOf(slot).Has(typeId) && store.Pool<T>(typeId)[slot].Equals(Value);
}
