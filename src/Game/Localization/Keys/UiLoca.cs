using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.Game.Localization.Keys;

/// <summary>The keys of a zone type's texts: its name followed by ".name", ".desc" or ".description".</summary>
public static class UiLoca
{
    public const string NameSuffix = ".name";
    public const string DescSuffix = ".desc";
    public const string DescriptionSuffix = ".description";

    /// <summary>"Wheat.name" for <c>Wheat</c>.</summary>
    public static string LocaName(ZoneTypeNames.Key type) => type.GetName() + NameSuffix;

    /// <summary>The short description's key, "Wheat.desc".</summary>
    public static string LocaDesc(ZoneTypeNames.Key type) => type.GetName() + DescSuffix;

    /// <summary>The long description's key, "Wheat.description".</summary>
    public static string LocaDescription(ZoneTypeNames.Key type) =>
        type.GetName() + DescriptionSuffix;
}
