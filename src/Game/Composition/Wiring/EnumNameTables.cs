/*
 * Turns four enumerations into JSON objects of member name to number, keyed by GameDesign member
 * names; GameWiring uses each as the fallback when the settings bring no text of that name.
 */
using Brindor.Foundation.Serialization;
using Brindor.Game.Assets.Database;

namespace Brindor.Game.Composition.Wiring;

/// <summary>The name tables of the asset enumerations, written from the compiled enumerations themselves.</summary>
public static class EnumNameTables
{
    public static IReadOnlyDictionary<string, string> Generate() =>
        new Dictionary<string, string>
        {
            [nameof(GameDesign.GENERATED_ZoneEnum_AssetCategory)] = Write<AssetCategory>(),
            [nameof(GameDesign.GENERATED_ZoneEnum_AssetType)] = Write<AssetType>(),
            [nameof(GameDesign.GENERATED_ZoneEnum_GameDesign)] = Write<GameDesign>(),
            [nameof(GameDesign.GENERATED_ZoneEnum_DataAssets)] = Write<DataAssets>(),
        };

    /// <summary>
    /// A member Foo = 3 is written as "Foo":3. Two members sharing a value make ToDictionary throw
    /// on the repeated name.
    /// </summary>
    private static string Write<T>()
        where T : struct, Enum =>
        BrindorJsonConvert.SerializeObject(
            Enum.GetValues<T>()
                .ToDictionary(value => value.ToString(), value => Convert.ToInt32(value, null))
        );
}
