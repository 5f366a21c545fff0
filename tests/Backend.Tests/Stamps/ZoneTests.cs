/*
 * Starts the backend as a child process under one time zone, sows a crop whose stamp is rewritten
 * in a third notation, and keeps the state served afterwards. A second process under another zone
 * then opens the same folder and has to serve the same text, refuse an early harvest and accept a
 * rename at the same time. Only the data folder, the master token and the kept text pass between
 * the two runs. The first process is disposed before the second starts, since both use one save.
 */
using System.Diagnostics;
using System.Globalization;
using Brindor.Backend.Tests.Hosting;
using Brindor.Design.Shipped.Stages;
using Brindor.Protocol;
using Brindor.ZoneSimulation.Actions;
using Brindor.ZoneSimulation.Actions.Farming;
using Google.Protobuf;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Backend.Tests.Stamps;

/// <summary>One save played by the backend process under one machine zone and opened again under another.</summary>
public sealed class ZoneTests
{
    // Wheat stands half a minute on the field.
    private static readonly TimeSpan Growth = TimeSpan.FromSeconds(30);

    /// <summary>
    /// Each row gives the first run's zone, the second run's zone and the notation of the stamp.
    /// The zones lie hours apart, UTC and Tokyo by nine, so a time taken as local somewhere would
    /// be off by far more than the crop's 30 seconds.
    /// </summary>
    [Theory]
    [InlineData("UTC", "Asia/Tokyo", "+00:00")]
    [InlineData("UTC", "America/Los_Angeles", "+00:00")]
    [InlineData("Asia/Tokyo", "America/Los_Angeles", "Z")]
    [InlineData("America/Los_Angeles", "Asia/Tokyo", "+05:30")]
    [InlineData("Asia/Tokyo", "UTC", "-08:00")]
    public async Task A_crop_sown_under_one_zone_stands_as_sown_after_a_restart_under_another(
        string firstZone,
        string secondZone,
        string stampZone
    )
    {
        using var data = new TempFolder();
        string masterToken;
        string served;
        var sowing = Stopwatch.StartNew();
        using (var backend = await StartAsync(data.Path, firstZone))
        {
            using var client = new BackendClient(backend.BaseUrl);
            masterToken = (await client.RegisterAsync())
                .GetProperty("masterLoginToken")
                .GetString()!;
            var start = await client.InitialDataAsync();
            // Counted from here because the crop is stamped with the time just served; starting
            // the process and registering must not use up the 30 seconds checked further down.
            sowing.Restart();
            var now = DateTime.UnixEpoch.AddMilliseconds(start.ServerMillisecondsSinceEpoch);
            await Play.Acknowledged(await SendAsync(client, Sow(now), stampZone));
            // Read after the sowing, so that the text compared in the second run contains the
            // crop.
            served = await StateAsync(client);
        }

        using (var backend = await StartAsync(data.Path, secondZone))
        {
            using var client = new BackendClient(backend.BaseUrl);
            await client.LoginAsync(masterToken);
            var start = await client.InitialDataAsync();
            // The containers are compared as one joined text, so their order counts as well as
            // their content.
            Assert.Equal(served, string.Concat(start.ContainerIdToJson.Values));
            var now = DateTime.UnixEpoch.AddMilliseconds(start.ServerMillisecondsSinceEpoch);
            // A sowing time read back hours too early would make the crop look grown and let this
            // harvest through.
            var harvest = await Play.ErrorOf(
                await client.SendActionAsync(
                    new ZoneCollectAction { Id = ShippedIds.FirstPlot, ExecutionTime = now },
                    null
                )
            );
            // A machine slow enough to take the crop's whole growth for a restart proves nothing on the harvest.
            if (sowing.Elapsed < Growth)
                Assert.NotEqual(ErrorType.None, harvest);
            // The same time on another action is accepted, which shows that the refused harvest
            // was about the crop and not about the stamp or the login.
            await Play.Acknowledged(await client.SendActionAsync(Play.Rename(1, now), null));
        }
    }

    /// <summary>
    /// The local zone belongs to a whole process, so it is set through TZ on a child and the test's
    /// own process keeps its zone.
    /// </summary>
    private static Task<BackendProcess> StartAsync(string dataFolder, string zone) =>
        BackendProcess.StartAsync(
            dataFolder,
            environment: new Dictionary<string, string> { ["TZ"] = zone }
        );

    private static async Task<string> StateAsync(BackendClient client) =>
        string.Concat((await client.InitialDataAsync()).ContainerIdToJson.Values);

    private static ZoneFarmPlotSeedAction Sow(DateTime at) =>
        new()
        {
            Id = ShippedIds.FirstPlot,
            Recipe = Key.Wheat,
            ExecutionTime = at,
        };

    // The action's text with its stamp written at the same instant in another zone: "Z" or an offset.
    private static Task<HttpResponseMessage> SendAsync(
        BackendClient client,
        IZoneAction action,
        string stampZone
    )
    {
        // The sowing time is built from the Unix epoch and is therefore UTC, which gives an offset
        // of zero. A local or unspecified time would take the machine's offset and make the
        // literal Z below untrue.
        var at = new DateTimeOffset(action.ExecutionTime);
        // An instant of 09:00 UTC becomes 14:30:00.000+05:30 or 01:00:00.000-08:00. TimeSpan.Parse
        // takes a leading minus but no plus, hence the trim.
        var stamp =
            stampZone == "Z"
                ? at.ToString("yyyy-MM-ddTHH:mm:ss.fff'Z'", CultureInfo.InvariantCulture)
                : at.ToOffset(
                        TimeSpan.Parse(stampZone.TrimStart('+'), CultureInfo.InvariantCulture)
                    )
                    .ToString("yyyy-MM-ddTHH:mm:ss.fffzzz", CultureInfo.InvariantCulture);
        // The stamp is cut out of the written JSON, from behind the member's opening quote to the
        // next quote, and swapped for the new one. The assertion below stops the test if the swap
        // did not take, as it would otherwise send the usual notation unnoticed.
        var json = ZoneActionJson.Write(action);
        const string Member = "\"ExecutionTime\":\"";
        var written = json.Split(Member)[1].Split('"')[0];
        json = json.Replace(Member + written, Member + stamp, StringComparison.Ordinal);
        Assert.Contains(stamp, json, StringComparison.Ordinal);
        return client.SendAsync(
            HttpMethod.Post,
            "/game/zone/action",
            new ReqDoActions
            {
                Actions = { new DataZoneAction { Action = json } },
                NeededStateContainerIds = { "all" },
            }.ToByteArray()
        );
    }
}
