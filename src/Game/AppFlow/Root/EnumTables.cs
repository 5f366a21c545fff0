/*
 * Requests nine enumeration tables and one mapping as text assets, and installs each as its
 * callback arrives. Load's local functions wrap the parsing of a table in an action, and Install
 * runs that action and turns a failure into a call to onMissing. One bad table therefore does not
 * keep the others from being installed.
 */
using Brindor.Engine.Assets;
using Brindor.Foundation.Serialization;
using Brindor.Game.Assets.Database;
using Brindor.Game.Assets.Service;
using Brindor.StateCharts;
using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.Game.AppFlow.Root;

/// <summary>Loads the name tables of the generated enumerations and the enumeration mapping, each on its own split.</summary>
public static class EnumTables
{
    /// <summary>Asks for every table; <paramref name="onMissing"/> hears the key of each that is absent or unreadable.</summary>
    public static void Load(
        IAssetService assetService,
        IStateChartDoActivity activity,
        Action<GameDesign, string> onMissing
    )
    {
        // Checked before the first request, so a null argument throws with no split taken.
        ArgumentNullException.ThrowIfNull(assetService);
        ArgumentNullException.ThrowIfNull(activity);
        ArgumentNullException.ThrowIfNull(onMissing);
        Table<AssetCategory>(GameDesign.GENERATED_ZoneEnum_AssetCategory);
        Table<AssetType>(GameDesign.GENERATED_ZoneEnum_AssetType);
        Table<AssetVariation>(GameDesign.GENERATED_ZoneEnum_AssetVariation);
        Table<AssetVariationGroup>(GameDesign.GENERATED_ZoneEnum_AssetVariationGroup);
        Table<GameDesign>(GameDesign.GENERATED_ZoneEnum_GameDesign);
        Table<DataAssets>(GameDesign.GENERATED_ZoneEnum_DataAssets);
        Table<ZoneArchetype>(GameDesign.GENERATED_ZoneEnum_ZoneArchetype);
        Table<ZoneTypeNames.Group>(GameDesign.GENERATED_ZoneEnum_ZoneGroup);
        Table<ZoneTypeNames.Key>(GameDesign.GENERATED_ZoneEnum_ZoneKey);
        // The mapping installs itself through its own Initialize, where the other tables go
        // through GameEnum.
        Text(
            GameDesign.GENERATED_ZoneEnumsMapping,
            json =>
                (
                    BrindorJsonConvert.DeserializeObject<ZoneEnumsMapping>(json)
                    ?? throw new FormatException("The mapping is empty")
                ).Initialize()
        );
        // Comes after the requests above because each of them takes its split from the activity as
        // it is made; the splits must exist before the activity's own part is completed.
        activity.Complete();

        // Parses a map from name to enumeration value. JSON that yields null becomes a
        // FormatException, which Install reports as "The table is empty".
        void Table<T>(GameDesign key)
            where T : struct, Enum =>
            Text(
                key,
                json =>
                    GameEnum<T>.Initialize(
                        BrindorJsonConvert.DeserializeObject<Dictionary<string, T>>(json)
                            ?? throw new FormatException("The table is empty")
                    )
            );

        void Text(GameDesign key, Action<string> install) =>
            assetService.LoadAsset<TextAsset, GameDesign>(
                key,
                AssetCategory.GameDesignData,
                text => Install(key, text, install, onMissing),
                createInstance: false,
                activity.Split()
            );
    }

    private static void Install(
        GameDesign key,
        TextAsset? text,
        Action<string> install,
        Action<GameDesign, string> onMissing
    )
    {
        // No asset means nothing to parse, so the install action is never run.
        if (text is null)
        {
            onMissing(key, "missing");
            return;
        }
        try
        {
            install(text.Text);
        }
        catch (Exception error)
            when (error is FormatException or Newtonsoft.Json.JsonException or ArgumentException)
        {
            onMissing(key, error.Message);
        }
    }
}
