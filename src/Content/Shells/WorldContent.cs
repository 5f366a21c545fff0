using Brindor.Content.Drawing;
using Brindor.Content.Icons;
using Brindor.Content.Models.Placement;
using Brindor.Content.Shells.Crops;
using Brindor.Core.Assets.References;
using Brindor.Engine.Assets.Catalogue;
using Brindor.Game.Assets.Database;

namespace Brindor.Content.Shells;

/// <summary>
/// Puts the world's content into the catalogue for one start: the layers of tap boxes, every shell, visual and
/// icon, and the one set of template services they share as the singleton that start-up fills.
/// </summary>
public static class WorldContent
{
    public const string DependenciesKey = "World/BaseStateChartDependencies";

    /// <summary>Registers it all and answers the asset database's entries for it.</summary>
    /// <param name="services">What the shells share; its dependencies become the singleton.</param>
    /// <param name="iconScale">Texels per icon unit.</param>
    /// <param name="added">The looks of entities declared beside the shipped ones.</param>
    public static List<GameAsset> Register(
        ShellServices services,
        float iconScale,
        AddedContent added
    ) => Register(services, IconCatalogue.Draw(iconScale, added.Icons), added);

    /// <summary>As above, with the icons <see cref="IconCatalogue.Draw"/> made for <paramref name="added"/>.</summary>
    public static List<GameAsset> Register(
        ShellServices services,
        PictureAtlas icons,
        AddedContent added
    )
    {
        ArgumentNullException.ThrowIfNull(services);
        WorldLayers.Install();
        ContentCatalogue.Register(DependenciesKey, services.Dependencies);
        var materials = new ModelMaterials();
        Models.Battle.UnitGraphics.Register(materials);
        Models.Battle.Projectiles.Register(materials);
        Effects.SpeechBubble.Register(materials);
        return
        [
            new GameAsset
            {
                Filters =
                [
                    (int)AssetCategory.SingletonDataAssets,
                    (int)DataAssets.BaseStateChartDependencies,
                ],
                AssetReference = new AssetReference { GUID = DependenciesKey },
                AssetType = AssetType.DataAsset,
            },
            .. ShellCatalogue.Register(
                services,
                materials,
                [.. WorldObjectShells.All, .. WorldObjectShells.Variations, .. added.Shells]
            ),
            .. CropCatalogue.Register(materials, added.Crops),
            .. Visuals.ResourceFactoryParts.Register(materials),
            .. Screens.Battle.UnitConfigCatalogue.Register(),
            .. Screens.Battle.AbilityConfigCatalogue.Register(),
            .. IconCatalogue.Register(icons, added.Icons),
        ];
    }
}
