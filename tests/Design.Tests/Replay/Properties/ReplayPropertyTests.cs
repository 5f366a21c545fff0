using Brindor.ZoneSimulation.Actions;
using CsCheck;

namespace Brindor.Design.Tests.Replay.Properties;

/// <summary>The backend's replay of the uploaded actions reaches exactly the state the player saw.</summary>
[Collection(CatalogueStatics.Name)]
public sealed class ReplayPropertyTests : IDisposable
{
    private const int Runs = 60;
    private const int ReloadPercent = 8;

    public void Dispose() => CatalogueStatics.ResetAll();

    [Fact]
    public void A_zone_fed_only_the_accepted_actions_through_their_json_and_reloaded_at_random_ends_byte_identical()
    {
        Gen.Select(RandomPlay.Steps, Gen.ULong)
            .Sample(
                (steps, reloads) =>
                {
                    var start = PlayedZone.NewPlayer().Save();
                    var play = RandomPlay.On(new PlayedZone(start.Load()), steps);

                    var replay = new PlayedZone(start.Load());
                    var reloadAt = new Choices(reloads);
                    foreach (var text in play.Accepted)
                    {
                        replay.Run(ZoneActionJson.Read(text));
                        if (reloadAt.Chance(ReloadPercent))
                            replay = new PlayedZone(replay.Save().Load());
                    }

                    Assert.True(
                        play.Zone.Save().Text == replay.Save().Text
                            && play.Zone.Generator.Equals(replay.Generator),
                        "The replay ended elsewhere after:\n" + play.Diary
                    );
                },
                iter: Runs,
                threads: 1
            );
    }
}
