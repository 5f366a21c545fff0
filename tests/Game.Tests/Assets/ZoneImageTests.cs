/*
 * Checks that the components showing a zone type's or an entity's icon end on the sprite of their
 * latest setting, whatever order the loads finish in. The constructor hands the fixture three
 * database entries and then registers a sprite under each entry's key, so a request can run from
 * the component through the asset service to a known sprite. Tests change a setting, step the host
 * to let pending loads arrive, and read the display. An assertion made before any step is about
 * what happens inside the setter itself.
 */
using System.Numerics;
using Brindor.Engine.Assets.Catalogue;
using Brindor.Engine.Scenes;
using Brindor.Game.Assets.Database;
using Brindor.Game.Assets.ZoneImages;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;
using static Brindor.Game.Tests.Assets.GameAssetDatabaseTests;

namespace Brindor.Game.Tests.Assets;

public sealed class ZoneImageTests : AssetServiceFixture
{
    /// <summary>
    /// The entries below use these keys cast to int as their ids, so a component finds an icon only
    /// when it is set to the same key.
    /// </summary>
    private const ZoneTypeNames.Key Hut = ZoneTypeNames.Key.Apartment;
    private const ZoneTypeNames.Key Juice = ZoneTypeNames.Key.AppleJuice;

    private readonly Sprite _hutIcon;
    private readonly Sprite _juiceIcon;
    private readonly Sprite _entityIcon;

    // The sprites are registered once the fixture's host has reset the catalogue.
    public ZoneImageTests()
        : base(
            Entry(AssetType.Sprite, "hut-icon", (int)AssetCategory.Icon, (int)Hut),
            Entry(AssetType.Sprite, "juice-icon", (int)AssetCategory.Icon, (int)Juice),
            Entry(AssetType.Sprite, "entity-icon", (int)AssetCategory.Icon, 42)
        )
    {
        // The strings must match the entry keys above, or an entry would have no sprite behind it.
        _hutIcon = Registered("hut-icon");
        _juiceIcon = Registered("juice-icon");
        _entityIcon = Registered("entity-icon");
    }

    private static Sprite Registered(string key)
    {
        var sprite = new Sprite(key, new Vector2(48));
        ContentCatalogue.Register(key, sprite);
        // The registered instance itself is returned because the tests compare sprites by
        // reference.
        return sprite;
    }

    private (T Image, SpriteDisplay Display) NewImage<T>()
        where T : BaseZoneImage, new()
    {
        // The parent gives the object a longer path, which the missing-entry test reads back as
        // "Main/Panel/Icon".
        var holder = new SceneObject("Icon", new SceneObject("Panel"));
        var display = holder.AddComponent<SpriteDisplay>();
        var image = holder.AddComponent<T>();
        // The service has to be in place before a test sets a type, since the setter starts the
        // load.
        TemplateInjector.Fill(image, Service);
        image.Image = display;
        return (image, display);
    }

    /// <summary>
    /// Filtered anew from the whole log at each read, so counts add up over a test.
    /// </summary>
    private List<string> Warnings =>
        [.. Logged.Where(line => line.StartsWith("Warning", StringComparison.Ordinal))];

    [Fact]
    public void An_icon_arrives_later_and_an_unchanged_type_asks_for_nothing_while_setting_both_asks_again()
    {
        var (image, display) = NewImage<ZoneTypeImage>();

        image.SetZoneTypeAndCategory(Hut, AssetCategory.Icon);
        Assert.False(display.Enabled);
        Host.Step(2);
        Assert.Same(_hutIcon, display.Sprite);
        Assert.True(display.Enabled);
        Assert.True(image.IsLoaded);

        // A type without an entry warns at every request, which makes the requests countable.
        image.ZoneType = ZoneTypeNames.Key.Energy;
        image.ZoneType = ZoneTypeNames.Key.Energy;
        // One failed request leaves two warnings, so 2 means that only the first assignment asked.
        // Setting type and category together asks again even with equal values, which brings the
        // count to 4.
        Assert.Equal(2, Warnings.Count);
        image.SetZoneTypeAndCategory(ZoneTypeNames.Key.Energy, AssetCategory.Icon);
        Assert.Equal(4, Warnings.Count);
    }

    [Fact]
    public void A_type_changed_twice_quickly_ends_on_the_last_one_though_the_first_arrives_later()
    {
        var (image, display) = NewImage<ZoneTypeImage>();
        // Loading this icon beforehand lets the later request for it be answered at once, while
        // the one for Hut still needs frames.
        Service.LoadAsset<Sprite>(Juice, AssetCategory.Icon, _ => { });
        Host.Step(2);

        image.SetZoneTypeAndCategory(Hut, AssetCategory.Icon);
        image.ZoneType = Juice;
        Assert.Same(_juiceIcon, display.Sprite);
        Host.Step(2);

        // The Hut load has had its frames by now and must not replace the newer sprite.
        Assert.Same(_juiceIcon, display.Sprite);
    }

    [Fact]
    public void Invalid_settings_hide_the_image_and_a_missing_category_is_logged()
    {
        using var errors = new RecordedErrors();
        var (image, display) = NewImage<ZoneTypeImage>();

        // A type of None is a valid way to show nothing and logs no error, unlike a category of
        // None.
        image.SetZoneTypeAndCategory(ZoneTypeNames.Key.None, AssetCategory.Icon);
        Assert.False(display.Enabled);
        Assert.Empty(errors.Lines);
        image.SetZoneTypeAndCategory(Hut, AssetCategory.None);
        Host.Step(2);

        Assert.False(display.Enabled);
        Assert.Null(display.Sprite);
        Assert.Equal(
            ["BrindorClient_Unspecified: ZoneTypeImage has invalid data: Icon in scene: Main"],
            errors.Lines
        );
        Assert.Empty(Warnings);
    }

    [Fact]
    public void A_missing_entry_ends_enabled_without_a_sprite_and_with_one_warning_naming_the_image()
    {
        var (image, display) = NewImage<ZoneTypeImage>();

        image.SetZoneTypeAndCategory(ZoneTypeNames.Key.Energy, AssetCategory.Icon);

        // No step is needed, because a missing entry is answered within the setter.
        Assert.True(display.Enabled);
        Assert.Null(display.Sprite);
        Assert.True(image.IsLoaded);
        Assert.Equal(
            "Warning: Could not load sprite for BaseZoneImage: Main/Panel/Icon",
            Assert.Single(
                Warnings,
                line => line.Contains("BaseZoneImage", StringComparison.Ordinal)
            )
        );
    }

    [Fact]
    public void An_entity_shows_its_own_sprite_with_the_component_left_disabled_and_no_entity_shows_the_type_icon()
    {
        var (image, display) = NewImage<ZoneTypeImage>();
        image.SetZoneTypeAndCategory(Juice, AssetCategory.Icon);
        Host.Step(2);

        // A valid entity wins over the type passed with it: 42 is the id of the third entry, so
        // Hut is ignored here.
        image.SetEntityIdOrZoneType(new EntityId(42), Hut);
        Host.Step(2);
        Assert.False(image.Enabled);
        Assert.True(display.Enabled);
        Assert.Same(_entityIcon, display.Sprite);

        image.SetEntityIdOrZoneType(EntityId.Invalid, Hut);
        Host.Step(2);
        Assert.True(image.Enabled);
        Assert.Same(_hutIcon, display.Sprite);
    }

    [Fact]
    public void An_entity_image_loads_by_the_entity_key_and_reloads_only_for_another_entity()
    {
        var (image, display) = NewImage<EntityIdImage>();

        image.Initialize(new EntityId(42), AssetCategory.Icon);
        Host.Step(2);
        Assert.Same(_entityIcon, display.Sprite);

        image.EntityReference = new EntityReference(42);
        // Still loaded without a step, so an equal entity started no new request.
        Assert.True(image.IsLoaded);
        image.EntityReference = EntityReference.Invalid;
        Assert.False(display.Enabled);
    }

    [Fact]
    public void A_world_sprite_asks_once_per_setting_and_shows_only_the_latest_request()
    {
        var holder = new SceneObject("Sign");
        var display = holder.AddComponent<SpriteDisplay>();
        var sprite = holder.AddComponent<ZoneTypeSprite>();
        sprite.AssetService = Service;
        sprite.Image = display;
        Service.LoadAsset<Sprite>(Juice, AssetCategory.Icon, _ => { });
        Host.Step(2);

        sprite.SetZoneTypeAndCategory(Hut, AssetCategory.Icon);
        sprite.ZoneType = Juice;
        Host.Step(2);
        Assert.Same(_juiceIcon, display.Sprite);

        // Switching the component off and on carries over to the display and keeps the sprite,
        // with no frame in between for a reload.
        sprite.Enabled = false;
        Assert.False(display.Enabled);
        sprite.Enabled = true;
        Assert.True(display.Enabled);
        Assert.Same(_juiceIcon, display.Sprite);
    }
}
