/*
 * Loads shells and icons from the asset database by zone type and steps frames until each has
 * answered or shown. The first two tests go through every entry of WorldObjectShells.All and
 * gather the failures, so one run names them all. The others follow a single shell: a preview
 * without a zone entity has to stay, and an oak has to go once the zone removes its tree.
 */
using Brindor.Content.Shells;
using Brindor.Content.Tests.Shells.Support;
using Brindor.Design.Shipped.Stages;
using Brindor.Engine.Assets.Catalogue;
using Brindor.Game.Assets.Database;
using Brindor.ZoneSimulation.Actions;
using Brindor.ZoneSimulation.Ids;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Content.Tests.Shells;

/// <summary>Every kind's shell loads from the asset database by zone type, shows its visual and lets loading go on.</summary>
public sealed class ShellLoadingTests : IDisposable
{
    private readonly ShellWorld _world = new();

    [Fact]
    public void Every_shell_loads_by_its_type_shows_its_visual_and_opens_its_view_gate()
    {
        OpenThePasture();
        var stuck = new List<string>();
        foreach (var entry in WorldObjectShells.All)
        {
            // Gives the default id when the zone has no entity of this type; the shell must show
            // even then.
            var entity = _world.Info.Stage!.ZoneType.GetAllExisting(entry.Type).FirstOrDefault();
            var shell = _world.Load(entry.Type, entity);
            // Counts frames itself because StepUntil would fail at the first stuck shell and hide
            // the rest.
            for (var frame = 0; frame < ShellWorld.Patience && !shell.IsViewLoaded; frame++)
                _world.Step();
            if (!shell.IsViewLoaded || shell.LoadedView is null)
                stuck.Add($"{entry.Type} ({entity})");
        }
        Assert.Empty(stuck);
        Assert.True(_world.Errors.Count == 0, string.Join("\n", _world.Errors));
    }

    [Fact]
    public void Every_shell_type_has_an_icon_that_loads_by_its_type()
    {
        var missing = new List<Key>();
        foreach (var entry in WorldObjectShells.All)
        {
            Sprite? icon = null;
            // Kept apart from the icon, so an answer of null is listed as missing while no answer
            // at all fails the wait.
            var answered = false;
            _world.Assets.LoadAsset<Sprite>(
                entry.Type,
                AssetCategory.Icon,
                sprite =>
                {
                    answered = true;
                    icon = sprite;
                }
            );
            _world.StepUntil(() => answered, $"The icon of {entry.Type} never answered");
            if (icon is not { Texture: not null })
                missing.Add(entry.Type);
        }
        Assert.Empty(missing);
    }

    [Fact]
    public void A_preview_of_a_building_shows_its_visual_and_stays_until_the_zone_builds_it()
    {
        var preview = _world.Load(Key.Bench, EntityId.Invalid);
        _world.StepUntil(() => preview.IsViewLoaded, "The bench's preview never showed");
        // Gives the preview time to remove itself, which a check straight after showing could
        // miss.
        _world.Step(3);

        Assert.False(preview.IsDestroyed);
        Assert.NotNull(preview.LoadedView);
        Assert.Empty(_world.Errors);
    }

    [Fact]
    public void A_shell_whose_entity_the_zone_removes_goes_and_unregisters()
    {
        var tree = _world.Load(Key.OakTree, ShippedIds.FirstTree, 6, 8);
        _world.StepUntil(() => tree.IsViewLoaded, "The oak never showed");
        // Shows that the oak was registered at first, without which the last check would prove
        // nothing.
        Assert.True(_world.Registry.TryGetWorldReference(ShippedIds.FirstTree, out _));

        _world.Hub.Publish(new ZoneCollectAction { Id = ShippedIds.FirstTree });
        _world.StepUntil(() => tree.IsDestroyed, "The oak stayed after the zone removed it");

        Assert.False(_world.Registry.TryGetWorldReference(ShippedIds.FirstTree, out _));
    }

    private void OpenThePasture()
    {
        foreach (
            var obstacle in new[] { ShippedIds.FirstTree, ShippedIds.SecondTree, ShippedIds.Bush }
        )
            _world.Hub.Publish(new ZoneCollectAction { Id = obstacle });
        _world.Step();
    }

    public void Dispose() => _world.Dispose();
}
