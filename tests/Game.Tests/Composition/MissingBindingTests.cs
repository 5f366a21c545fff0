using Brindor.Game.Composition;
using Brindor.Game.Tests.Composition.Support;

namespace Brindor.Game.Tests.Composition;

/// <summary>A service taken out of the installer stops the start at once, naming the member and its type.</summary>
[Collection(ProcessStatics.Name)]
public sealed class MissingBindingTests
{
    private const int MaxFrames = 200;

    public static TheoryData<Action<MainInstaller>, string> Missing =>
        new()
        {
            {
                main => main.ZoneInfoService = null!,
                "No instance of Brindor.Game.Zone.Info.IInfoService has been assigned to the Installer! "
                    + "Its member ZoneInfoService is empty."
            },
            {
                // The hub is bound under two interfaces; taking it out takes out both.
                main => main.MessageHub = null!,
                "No instance of Brindor.Foundation.Messaging.GameHub.IMessageHubService has been assigned "
                    + "to the Installer! Its member MessageHub is empty."
            },
        };

    [Theory]
    [MemberData(nameof(Missing))]
    public void A_start_without_a_binding_stops_naming_the_member_and_its_type(
        Action<MainInstaller> uninstall,
        string message
    )
    {
        using var game = new GameBoot("http://127.0.0.1:9", Path.GetTempPath());
        uninstall(game.Main);

        for (var frame = 0; frame < MaxFrames && game.Root.StartupFailure is null; frame++)
            game.Step();

        Assert.False(game.Root.IsInitializationFinished);
        var failure = Assert.IsType<NullReferenceException>(game.Root.StartupFailure);
        Assert.Equal(message, failure.Message);
    }
}
