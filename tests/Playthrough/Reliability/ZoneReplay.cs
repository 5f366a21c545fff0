using Brindor.Backend.Design;
using Brindor.Backend.Zone;
using Brindor.ZoneSimulation.Actions;

namespace Brindor.Playthrough.Reliability;

/// <summary>What a state becomes when exactly these actions run on it, once each and in order, on the shipped rules.</summary>
public static class ZoneReplay
{
    public static StoredContainers Apply(StoredContainers start, IEnumerable<string> actions)
    {
        ArgumentNullException.ThrowIfNull(actions);
        BackendDesign.Shipped.InstallCatalogue();
        var zone = LoadedZone.Read(BackendDesign.Shipped, start);
        foreach (var json in actions)
            zone.Execute(ZoneActionJson.Read(json));
        return zone.Write();
    }

    /// <summary>Fails naming the first container that differs, unless both states hold the same containers alike.</summary>
    public static void AssertSame(StoredContainers expected, StoredContainers actual, string when)
    {
        ArgumentNullException.ThrowIfNull(expected);
        ArgumentNullException.ThrowIfNull(actual);
        Assert.True(
            expected
                .Items.Select(item => item.Id)
                .SequenceEqual(actual.Items.Select(item => item.Id)),
            $"{when}: the containers are {Ids(actual)}, not {Ids(expected)}"
        );
        foreach (var (want, got) in expected.Items.Zip(actual.Items))
        {
            if (want.Json != got.Json)
                Assert.Fail(
                    $"{when}: the container {want.Id} holds ...{Around(got.Json, FirstDifference(want.Json, got.Json))}... "
                        + $"where the acknowledged actions make it ...{Around(want.Json, FirstDifference(want.Json, got.Json))}..."
                );
        }
    }

    // Characters shown on either side of the first difference.
    private const int Context = 60;

    private static int FirstDifference(string a, string b)
    {
        var at = 0;
        while (at < a.Length && at < b.Length && a[at] == b[at])
            at++;
        return at;
    }

    private static string Around(string text, int at)
    {
        var from = Math.Max(0, at - Context);
        return text[from..Math.Min(text.Length, at + Context)];
    }

    private static string Ids(StoredContainers state) =>
        string.Join(", ", state.Items.Select(item => item.Id));
}
