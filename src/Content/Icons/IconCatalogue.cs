using Brindor.Content.Drawing;
using Brindor.Content.Screens.WorldMap;
using Brindor.Core.Assets.References;
using Brindor.Engine.Assets.Catalogue;
using Brindor.Game.Assets.Database;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Content.Icons;

/// <summary>Draws every icon into one atlas and lists each under its zone type as the type's <see cref="AssetCategory.Icon"/>.</summary>
public static class IconCatalogue
{
    public const string Prefix = "Icons/";

    /// <summary>
    /// Texels per unit of an icon for each of the screen's: icons stand on cards and portraits at two to five times
    /// the size they are drawn at, and showed soft at full HD with one.
    /// </summary>
    public const float Detail = 2;

    /// <summary>The item icons' zone types; the world's icons are named after theirs.</summary>
    private static readonly (string Icon, Key Type)[] ItemTypes =
    [
        (GameIcons.Coin, Key.SoftCurrency),
        (GameIcons.Energy, Key.Energy),
        (GameIcons.Wood, Key.Wood),
        (GameIcons.Stone, Key.Stone),
        (GameIcons.Wheat, Key.Wheat),
        (GameIcons.Apple, Key.Apple),
        (GameIcons.Berries, Key.Berries),
        (FarmIcons.Carrot, Key.Carrot),
        (FarmIcons.CowFeed, Key.CowFeed),
        (FarmIcons.Milk, Key.Milk),
        (HudIcons.Gem, Key.HardCurrency),
        (HudIcons.SkipTicket, Key.ResourceSkipFeature),
        (SocialIcons.Friends, Key.FriendshipFeature),
        (HudIcons.Star, Key.SurveyFeature),
    ];

    /// <summary>The name of the icon of <paramref name="type"/>: an item's own, or the type's name.</summary>
    public static string IconName(Key type)
    {
        foreach (var (icon, item) in ItemTypes)
        {
            if (item == type)
                return icon;
        }
        return type.ToString();
    }

    /// <summary>Every zone type with an icon.</summary>
    public static IEnumerable<Key> Types => Named.Select(named => named.Type);

    private static IEnumerable<(string Icon, Key Type)> Named =>
        ItemTypes
            .Concat(PlaceIcons.All.Select(icon => (icon.Name, Enum.Parse<Key>(icon.Name))))
            .Concat(CraftIcons.All.Select(icon => (icon.Name, Enum.Parse<Key>(icon.Name))))
            .Concat(GoodsIcons.All.Select(icon => (icon.Name, Enum.Parse<Key>(icon.Name))))
            .Concat(ProductIcons.All.Select(icon => (icon.Name, Enum.Parse<Key>(icon.Name))))
            .Concat(TradeIcons.Items.Select(icon => (icon.Name, Enum.Parse<Key>(icon.Name))))
            .Concat(BattleIcons.Units.Select(icon => (icon.Name, Enum.Parse<Key>(icon.Name))))
            .Concat(CollectionIcons.All.Select(icon => (icon.Name, Enum.Parse<Key>(icon.Name))))
            .Concat(SocialIcons.Items.Select(icon => (icon.Name, Enum.Parse<Key>(icon.Name))));

    /// <summary>
    /// Registers the icons drawn at <paramref name="scale"/> texels per unit, with those of entities declared
    /// beside the shipped ones, named after their zone type, and answers their database entries.
    /// </summary>
    public static List<GameAsset> Register(float scale, IReadOnlyList<Picture> added) =>
        Register(Draw(scale, added), added);

    /// <summary>
    /// The icons drawn at <paramref name="scale"/> texels per unit, with those of <paramref name="added"/>: it
    /// touches nothing shared, so a start may draw them on another thread.
    /// </summary>
    public static PictureAtlas Draw(float scale, IReadOnlyList<Picture> added)
    {
        ArgumentNullException.ThrowIfNull(added);
        return PictureAtlas.Build(
            "World icons",
            [
                .. GameIcons.All,
                .. HudIcons.All,
                .. PlaceIcons.All,
                .. CraftIcons.All,
                .. GoodsIcons.All,
                .. ProductIcons.All,
                .. TradeIcons.Items,
                .. BattleIcons.Units,
                .. CollectionIcons.All,
                .. SocialIcons.Items,
                .. SocialIcons.Marks,
                .. added,
            ],
            scale * Detail
        );
    }

    /// <summary>Registers the icons of <paramref name="atlas"/>, made by <see cref="Draw"/> with <paramref name="added"/>.</summary>
    public static List<GameAsset> Register(PictureAtlas atlas, IReadOnlyList<Picture> added)
    {
        ArgumentNullException.ThrowIfNull(atlas);
        ArgumentNullException.ThrowIfNull(added);
        var database = new List<GameAsset>();
        foreach (
            var (icon, type) in Named.Concat(
                added.Select(icon => (icon.Name, Enum.Parse<Key>(icon.Name)))
            )
        )
        {
            var key = Prefix + icon;
            ContentCatalogue.Register(key, atlas[icon]);
            database.Add(
                new GameAsset
                {
                    Filters = [(int)AssetCategory.Icon, (int)type],
                    AssetReference = new AssetReference { GUID = key },
                    AssetType = AssetType.Sprite,
                }
            );
        }
        // A goal that sends the player to a stage shows the stage as the map pictures it.
        foreach (var (stage, icon, _) in WorldMapScreens.Stages)
            database.Add(
                new GameAsset
                {
                    Filters = [(int)AssetCategory.Icon, stage.Key],
                    AssetReference = new AssetReference { GUID = Prefix + icon },
                    AssetType = AssetType.Sprite,
                }
            );
        return database;
    }
}
