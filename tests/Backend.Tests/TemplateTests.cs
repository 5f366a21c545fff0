/*
 * Exercises the calls that save, list, use and remove named copies of a player's state. One test
 * follows a single copy through later play and a restart, one checks ownership and the names
 * allowed, and one checks that the calls are missing from a build without cheats. Send and List
 * wrap the shared route, and a played rename serves as the visible change between states. Refusals
 * come in two forms: an error inside the answer's envelope, or a bare HTTP status.
 */
using System.Net;
using Brindor.Backend.Hosting;
using Brindor.Foundation.Build;
using Brindor.Protocol;
using Brindor.ZoneSimulation.Containers;
using Google.Protobuf;

namespace Brindor.Backend.Tests;

public sealed class TemplateTests
{
    private const string Root = "/game/sate-templates/";

    [Fact]
    public async Task A_saved_state_is_listed_put_back_over_later_play_kept_across_a_restart_and_removed()
    {
        using var data = new TempFolder();
        var options = new BackendOptions(data.Path, 0)
        {
            SnapshotInterval = 3,
            ServesTemplates = true,
        };
        // Path steps and SQL in the name would do visible harm if it were used as anything but a
        // value. At 44 characters it stays below the length refused in the next test.
        const string name = "../../before the rename; DROP TABLE accounts";
        string masterToken;
        RespGetInitialData saved;
        await using (var host = await BackendHost.StartAsync(options))
        {
            using var client = new BackendClient(host.BaseUrl);
            masterToken = (await client.RegisterAsync())
                .GetProperty("masterLoginToken")
                .GetString()!;
            await Play.Acknowledged(await client.SendActionAsync(Play.Rename(1), "1"));
            // Taken right before the save, this is the state that using the template has to bring
            // back.
            saved = await client.InitialDataAsync();

            await Play.Acknowledged(
                await Send(client, "save", new ReqSaveStateTemplate { TemplateName = name })
            );
            // A taken name is refused rather than overwritten, and the list still holds it once.
            Assert.Equal(
                ErrorType.StateTemplateNameAlreadyUsed,
                await Play.ErrorOf(
                    await Send(client, "save", new ReqSaveStateTemplate { TemplateName = name })
                )
            );
            Assert.Equal([name], await List(client));

            // Moves the state away from the saved one; without this step the comparison after the
            // use would pass even if the use did nothing.
            await Play.Acknowledged(await client.SendActionAsync(Play.Rename(2), "2"));
            await Play.Acknowledged(
                await Send(client, "use", new ReqUseStateTemplate { TemplateName = name })
            );
            Assert.Equal(
                saved.ContainerIdToJson,
                (await client.InitialDataAsync()).ContainerIdToJson
            );
        }

        // A new host on the same folder can only know the restored state from the save, so this
        // shows that the use was stored and not merely held in memory.
        await using (var host = await BackendHost.StartAsync(options))
        {
            using var client = new BackendClient(host.BaseUrl);
            await client.LoginAsync(masterToken);
            Assert.Equal(
                saved.ContainerIdToJson,
                (await client.InitialDataAsync()).ContainerIdToJson
            );
            // Play goes on from the restored state: a further action is accepted and shows in the
            // character's container.
            await Play.Acknowledged(await client.SendActionAsync(Play.Rename(3), "3"));
            Assert.Contains(
                Play.Name(3),
                (await client.InitialDataAsync()).ContainerIdToJson[
                    GameStateContainerIds.CharacterData
                ],
                StringComparison.Ordinal
            );

            await Play.Acknowledged(
                await Send(client, "remove", new ReqRemoveStateTemplate { TemplateName = name })
            );
            Assert.Empty(await List(client));
            // Removing the name a second time finds nothing, which is reported as an error and not
            // passed over.
            Assert.Equal(
                ErrorType.NotFound,
                await Play.ErrorOf(
                    await Send(client, "remove", new ReqRemoveStateTemplate { TemplateName = name })
                )
            );
        }
        // The name was only ever a value: no file was made of it.
        Assert.All(
            Directory.GetFiles(data.Path),
            file => Assert.StartsWith("brindor.", Path.GetFileName(file), StringComparison.Ordinal)
        );
    }

    [Fact]
    public async Task Templates_belong_to_their_player_and_bad_names_are_refused()
    {
        using var data = new TempFolder();
        await using var host = await BackendHost.StartAsync(
            new BackendOptions(data.Path, 0) { ServesTemplates = true }
        );
        using var owner = new BackendClient(host.BaseUrl);
        using var other = new BackendClient(host.BaseUrl);
        await owner.RegisterAsync();
        await other.RegisterAsync();
        await Play.Acknowledged(
            await Send(owner, "save", new ReqSaveStateTemplate { TemplateName = "mine" })
        );

        Assert.Empty(await List(other));
        // Another player's template gets the same answer as a name that does not exist.
        Assert.Equal(
            ErrorType.NotFound,
            await Play.ErrorOf(
                await Send(other, "use", new ReqUseStateTemplate { TemplateName = "mine" })
            )
        );
        // An empty name, one of 65 characters and one with a line break are each turned away with
        // HTTP status 400, unlike a name already used, which is an error in the envelope.
        foreach (var bad in new[] { "", new string('n', 65), "line\nbreak" })
        {
            using var refused = await Send(
                owner,
                "save",
                new ReqSaveStateTemplate { TemplateName = bad }
            );
            Assert.Equal(HttpStatusCode.BadRequest, refused.StatusCode);
        }
        // None of the refused names was stored, and the earlier template is still there.
        Assert.Equal(["mine"], await List(owner));
    }

    [SkippableFact]
    public async Task A_release_backend_serves_no_templates_so_no_saved_state_gives_spent_gems_back()
    {
        // The options below leave ServesTemplates at its default, which is expected to be off only
        // in a build without cheats.
        Skip.If(BuildDefines.AreCheatsEnabled, "A cheats build serves the templates.");
        using var data = new TempFolder();
        await using var host = await BackendHost.StartAsync(new BackendOptions(data.Path, 0));
        using var client = new BackendClient(host.BaseUrl);
        await client.RegisterAsync();
        var before = await client.InitialDataAsync();
        var name = new ReqSaveStateTemplate { TemplateName = "before" };

        // The status itself must be 404. Where templates are served, a missing one is instead
        // reported as NotFound inside the envelope.
        foreach (var call in new[] { "save", "use", "remove" })
        {
            using var answer = await Send(client, call, name);
            Assert.Equal(HttpStatusCode.NotFound, answer.StatusCode);
        }
        using (var list = await client.SendAsync(HttpMethod.Get, Root + "list", null))
            Assert.Equal(HttpStatusCode.NotFound, list.StatusCode);
        // The unchanged state shows that the refused calls had no effect on the player.
        Assert.Equal(before.ContainerIdToJson, (await client.InitialDataAsync()).ContainerIdToJson);
    }

    private static Task<HttpResponseMessage> Send(
        BackendClient client,
        string call,
        IMessage request
    ) => client.SendAsync(HttpMethod.Post, Root + call, request.ToByteArray());

    private static async Task<string[]> List(BackendClient client)
    {
        var envelope = await BackendClient.ReadEnvelopeAsync(
            await client.SendAsync(HttpMethod.Get, Root + "list", null)
        );
        // Single throws unless the envelope carries exactly one message, so an answer without a
        // list fails here instead of passing as an empty one.
        return [.. envelope.Content.Single().Unpack<RespListTemplates>().TemplateNames];
    }
}
