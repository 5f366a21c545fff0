using Brindor.Game.Composition;
using Brindor.Game.Composition.Wiring;
using Brindor.Game.Tests.Composition.Support;

namespace Brindor.Game.Tests.Composition;

/// <summary>A service taken out of the installer stops the start at once, naming the interface it was bound under.</summary>
[Collection(ProcessStatics.Name)]
public sealed class MissingBindingTests
{
    private const int MaxFrames = 200;

    private static readonly Func<GameSettings, GameSettings> AsGiven = settings => settings;

    private static readonly Action<MainInstaller> AllInstalled = _ => { };

    public static TheoryData<
        Func<GameSettings, GameSettings>,
        Action<MainInstaller>,
        string
    > Missing =>
        new()
        {
            {
                AsGiven,
                main => main.ZoneInfoService = null!,
                "No instance of Brindor.Game.Zone.Info.IInfoService has been assigned to the Installer!"
            },
            {
                // The hub is bound under two interfaces; taking it out takes out both.
                AsGiven,
                main => main.MessageHub = null!,
                "No instance of Brindor.Foundation.Messaging.GameHub.IMessageHubService has been assigned "
                    + "to the Installer!"
            },
            {
                // What the content gives the run is bound like a service: content without it stops the start.
                settings => settings with { AudioMixer = null! },
                AllInstalled,
                "No instance of Brindor.Engine.Audio.IAudioMixer has been assigned to the Installer!"
            },
        };

    [Theory]
    [MemberData(nameof(Missing))]
    public void A_start_without_a_binding_stops_naming_its_interface(
        Func<GameSettings, GameSettings> content,
        Action<MainInstaller> uninstall,
        string message
    )
    {
        using var game = new GameBoot("http://127.0.0.1:9", Path.GetTempPath(), content: content);
        uninstall(game.Main);

        for (var frame = 0; frame < MaxFrames && game.Root.StartupFailure is null; frame++)
            game.Step();

        Assert.False(game.Root.IsInitializationFinished);
        var failure = Assert.IsType<NullReferenceException>(game.Root.StartupFailure);
        Assert.Equal(message, failure.Message);
    }
}
