namespace Brindor.Design.Entities;

/// <summary>What the market pays for one of an item, and how many tickets it has in the draw of offers; 0 for none.</summary>
public sealed record MarketPrice(int Price, int Occurs);
