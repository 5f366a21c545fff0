/*
 * Checks that the service writes the player's cell per stage to the preferences and gives it back
 * as a world position, or gives the stage's start position when the stored cell can't be used. The
 * constructor puts an in-memory store behind the static PlayerPreferences and starts the
 * persistence service; each test then gets its service from Started(). A second Started() stands
 * for a restart, since the new service can learn the old one's cell only through what was
 * persisted.
 */
using System.Numerics;
using Brindor.Engine.Preferences;
using Brindor.Game.Characters.Persistence;
using Brindor.Game.Tests.World.Navigation;
using Brindor.Game.Tests.World.Support;
using Brindor.Modules.Services.LocalPersistence;
using Brindor.Modules.StateCharts.Factory;

namespace Brindor.Game.Tests.Characters.Persistence;

/// <summary>The player's cell per stage, kept in the preferences over a running zone whose right half is fogged.</summary>
[Collection(ProcessStatics.Name)]
public sealed class CharacterLocationServiceTests : NavigationFixture
{
    private const string Server = "http://127.0.0.1:5080/";
    private const string Key = Server + "player-1_CharacterPosition";

    private readonly MemoryPreferencesStore _store = new();
    private readonly LocalPersistenceService _persistence = new();

    public CharacterLocationServiceTests()
    {
        // The store is static, so it is set before the persistence service starts and replaced
        // again in Dispose, which keeps stored cells from reaching later tests.
        PlayerPreferences.Store = _store;
        _persistence.Start();
        _persistence.Initialize(Server);
    }

    public override void Dispose()
    {
        PlayerPreferences.Store = new MemoryPreferencesStore();
        base.Dispose();
    }

    [Fact]
    public void A_walk_target_is_remembered_once_per_stage_and_comes_back_after_a_restart()
    {
        var service = Started();
        service.SetPosition(new Vector3(0.3f, 0, 0.3f));
        service.SetPosition(UnveiledPoint);
        service.Stop();

        Assert.Equal(
            $$"""{"Positions":[{"stageId":{{StageJson}},"CellX":2,"CellY":3}]}""",
            _store.GetString(Key, "")
        );
        var cell = Zone.Info.Stage!.Location.GetPosition(WorldZone.Stage, 2, 3);
        Assert.Equal(new Vector3(cell.X, cell.Y, cell.Z), Started().GetPosition(WorldZone.Stage));
    }

    /// <summary>
    /// Cell 7 lies in the fog and 40 outside the stage. In the third case a second entry for the
    /// same stage names the unfogged cell 1,1, which must not make up for the fogged first one.
    /// STAGE is filled in at run time because attribute arguments must be constants.
    /// </summary>
    [Theory]
    [InlineData("""[{"stageId":STAGE,"CellX":7,"CellY":3}]""")]
    [InlineData("""[{"stageId":STAGE,"CellX":40,"CellY":3}]""")]
    [InlineData(
        """[{"stageId":STAGE,"CellX":7,"CellY":3},{"stageId":STAGE,"CellX":1,"CellY":1}]"""
    )]
    [InlineData("not json")]
    public void A_fogged_outside_or_broken_memory_falls_back_to_the_start_position(string stored)
    {
        _store.SetString(
            Key,
            stored.StartsWith('[')
                ? $$"""{"Positions":{{stored.Replace("STAGE", StageJson, StringComparison.Ordinal)}}}"""
                : stored
        );
        var service = Started();
        var start = Zone.Info.Stage!.Location.GetStartPosition(WorldZone.Stage);
        Assert.Equal(new Vector3(start.X, start.Y, start.Z), service.GetPosition(WorldZone.Stage));
        Errors.Clear();
    }

    private static string StageJson =>
        $$"""{"Id":{{WorldZone.Stage.Id}},"Key":{{WorldZone.Stage.Key}}}""";

    private CharacterLocationService Started()
    {
        var service = TemplateInjector.Fill(
            new CharacterLocationService(),
            _persistence,
            Zone.Info
        );
        service.Start();
        return service;
    }
}
