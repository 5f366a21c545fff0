namespace Brindor.Backend.Zone;

/// <summary>One container of a player's save: the player state under "character", or one stage state under its id.</summary>
public sealed record StoredContainer(string Id, string Json);

/// <summary>A player's containers as plain JSON, in the order of the zone's lists: the player, then each stage.</summary>
public sealed record StoredContainers(IReadOnlyList<StoredContainer> Items)
{
    public string this[string id] =>
        Items.FirstOrDefault(item => item.Id == id)?.Json
        ?? throw new KeyNotFoundException("The save holds no container " + id);
}
