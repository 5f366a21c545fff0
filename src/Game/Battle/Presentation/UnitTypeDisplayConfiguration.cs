using System.Drawing;
using Brindor.Engine.Assets;
using Brindor.Engine.Assets.Catalogue;

namespace Brindor.Game.Battle.Presentation;

/// <summary>How one unit type shows on cards and squad signs.</summary>
public sealed record UnitTypeConfiguration(string? UnitType, Color Color, Sprite? Flavour);

/// <summary>The colour and flavour picture of each unit type.</summary>
public sealed class UnitTypeDisplayConfiguration : DataAsset
{
    private static readonly UnitTypeConfiguration Empty = new(null, Color.Empty, null);

    public List<UnitTypeConfiguration> UnitConfigs { get; set; } = [];

    /// <summary>The first entry of exactly that type, or an empty one.</summary>
    public UnitTypeConfiguration GetUnitTypeConfig(string? unitType) =>
        UnitConfigs.Find(config =>
            string.Equals(config.UnitType, unitType, StringComparison.Ordinal)
        ) ?? Empty;
}
