namespace Brindor.Design.Entities;

/// <summary>What gems replace of an item that is missing: so many gems for a batch of so many.</summary>
public sealed record GemRate(int Gems, int Batch);
