/*
 * Checks the JSON conversion in its two forms: plain text with camel-case names, and typed text
 * that carries type names. Typed reading depends on a binder shared by the whole process, so a
 * test must first allow each type it expects to build from a name. Dispose resets that binder
 * after each test, and the collection keeps these tests from running beside others. The nested
 * types give one sample with a struct, a list, a dictionary, a date and a computed property.
 */
using Brindor.Foundation.Serialization;
using Newtonsoft.Json;

namespace Brindor.Foundation.Tests.Serialization;

/// <summary>
/// Parallel runs are off because the allow list is static: another test could otherwise add or
/// reset entries between an Allow call and the read that needs it.
/// </summary>
[CollectionDefinition(nameof(JsonAllowList), DisableParallelization = true)]
public sealed class JsonAllowList;

[Collection(nameof(JsonAllowList))]
public sealed class BrindorJsonConvertTests : IDisposable
{
    public struct Id
    {
        public uint Number;
        public int Key;
    }

    public sealed class Item
    {
        public string Name = "";
    }

    public sealed class Deposit
    {
        public Id Target;
        public List<Item> Items = [];
        public Dictionary<string, int> Counts = [];
        public DateTime ExecutionTime { get; set; }

        /// <summary>
        /// Has no setter, so it appears in written text but is never assigned on reading.
        /// </summary>
        public int ItemCount => Items.Count;
    }

    private static readonly Deposit Sample = new()
    {
        Target = new Id { Number = 7, Key = 3 },
        Items = [new Item { Name = "Wheat" }],
        Counts = new() { ["Wheat"] = 2 },
        ExecutionTime = new DateTime(2026, 5, 1, 8, 30, 0, DateTimeKind.Utc),
    };

    private const string TestAssembly = "Brindor.Foundation.Tests";

    /// <summary>
    /// Takes back what the test allowed, so that a later test expecting a refusal does not inherit
    /// the permission.
    /// </summary>
    public void Dispose() => BrindorJsonConvert.Binder.Reset();

    [Fact]
    public void TypedTextNamesEveryObjectButNoArray()
    {
        var json = BrindorJsonConvert.SerializeObjectWithType(Sample);

        Assert.StartsWith(
            $"{{\"$type\":\"{typeof(Deposit).FullName}, {TestAssembly}\",\"Target\":{{\"$type\"",
            json
        );
        // The list is a bare JSON array with no type name of its own, while each element inside it
        // has one. The dictionary below is written as an object and so does get one.
        Assert.Contains(
            $"\"Items\":[{{\"$type\":\"{typeof(Item).FullName}, {TestAssembly}\",\"Name\":\"Wheat\"}}]",
            json
        );
        Assert.Contains("\"Counts\":{\"$type\":", json);
        Assert.Contains("\"ItemCount\":1", json);
        Assert.Contains("\"ExecutionTime\":\"2026-05-01T08:30:00Z\"", json);
    }

    [Fact]
    public void PlainTextIsCamelCaseFieldsFirstWithoutTypeNames()
    {
        var json = BrindorJsonConvert.SerializeObject(Sample);

        // Fields come before properties, in declaration order. The camel-case rule reaches
        // dictionary keys too, so the key "Wheat" becomes "wheat", while the same word as a value
        // keeps its capital.
        Assert.Equal(
            "{\"target\":{\"number\":7,\"key\":3},\"items\":[{\"name\":\"Wheat\"}],\"counts\":{\"wheat\":2},"
                + "\"executionTime\":\"2026-05-01T08:30:00Z\",\"itemCount\":1}",
            json
        );
    }

    [Fact]
    public void PlainReadIgnoresCaseAndRefusesUnknownMembers()
    {
        var item = BrindorJsonConvert.DeserializeObject<Item>("{\"NAME\":\"Carrot\"}");
        Assert.Equal("Carrot", item!.Name);

        // An unknown member raises an error instead of being skipped, so text with extra members
        // cannot be read into an older type.
        Assert.Throws<JsonSerializationException>(() =>
            BrindorJsonConvert.DeserializeObject<Item>("{\"name\":\"Carrot\",\"comment\":\"x\"}")
        );
        Assert.Null(BrindorJsonConvert.DeserializeObject<Item>("null"));
    }

    [Fact]
    public void TypedReadBuildsOnlyAllowedTypes()
    {
        BrindorJsonConvert.Binder.Allow(typeof(Item));
        // The type name is that of Item but the assembly is a different one. The read still
        // succeeds, so the allowed type is found by its full name and not by its assembly.
        var foreign =
            $"{{\"$type\":\"{typeof(Item).FullName}, Some.Other.Assembly\",\"Name\":\"Egg\"}}";
        Assert.Equal("Egg", BrindorJsonConvert.DeserializeObjectWithType<Item>(foreign)!.Name);

        // Deposit was not allowed, and asking for a plain object would accept whatever type the
        // text names, so only the binder can refuse it. The message must name the refused type.
        var refused = $"{{\"$type\":\"{typeof(Deposit).FullName}, {TestAssembly}\"}}";
        var error = Assert.Throws<JsonSerializationException>(() =>
            BrindorJsonConvert.DeserializeObjectWithType<object>(refused)
        );
        Assert.Contains(typeof(Deposit).FullName!, error.Message);

        // Without a type name in the text, the type argument of the call decides what is built.
        Assert.Equal(
            "Plain",
            BrindorJsonConvert.DeserializeObjectWithType<Item>("{\"Name\":\"Plain\"}")!.Name
        );
    }

    [Fact]
    public void TypedRoundTripKeepsDateKinds()
    {
        // The dictionary needs its own entry because its text carries a type name. The list needs
        // none, as arrays are written without one.
        BrindorJsonConvert.Binder.Allow(
            typeof(Deposit),
            typeof(Id),
            typeof(Item),
            typeof(Dictionary<string, int>)
        );
        foreach (
            var kind in new[] { DateTimeKind.Utc, DateTimeKind.Local, DateTimeKind.Unspecified }
        )
        {
            var original = new Deposit { ExecutionTime = new DateTime(2026, 2, 3, 4, 5, 6, kind) };
            var copy = BrindorJsonConvert.DeserializeObjectWithType<Deposit>(
                BrindorJsonConvert.SerializeObjectWithType(original)
            )!;
            Assert.Equal(original.ExecutionTime, copy.ExecutionTime);
            // DateTime equality compares ticks and ignores the kind, so the line above alone would
            // not notice a lost kind.
            Assert.Equal(kind, copy.ExecutionTime.Kind);
        }
    }

    [Fact]
    public void LaidOutWriteAffectsOnlyThatCall()
    {
        var laidOut = BrindorJsonConvert.SerializeObject(
            new Item { Name = "A" },
            Formatting.Indented,
            2
        );
        // Line endings are normalised so the expected text holds on each platform. The second
        // write then shows that indentation did not stick to shared settings.
        Assert.Equal("{\n  \"name\": \"A\"\n}", laidOut.ReplaceLineEndings("\n"));

        Assert.Equal(
            "{\"name\":\"B\"}",
            BrindorJsonConvert.SerializeObject(new Item { Name = "B" })
        );
    }
}
