namespace Brindor.Entities.Storage;

/// <summary>The component that carries an entity's growable list of records.</summary>
internal struct ListOf<T>
{
    public List<T> Items { get; set; }
}
