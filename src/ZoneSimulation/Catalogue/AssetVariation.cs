namespace Brindor.ZoneSimulation.Catalogue;

/// <summary>Variations of a type's visual asset, classified like the zone types.</summary>
public enum AssetVariation
{
    None = 0,
    AdventureNpc = 1905947190,
    Forest = 1663434987,
    Snowy = 807402819,
    Step0 = 262844204,
    Step1 = 262846804,
    Step2 = 262850283,
}

/// <summary>The groups of <see cref="AssetVariation"/>.</summary>
public enum AssetVariationGroup
{
    None = 0,
    ConstructionStep = 1662071263,
    NpcVariation = 1905991373,
    ThemeVariation = 1662127939,
}
