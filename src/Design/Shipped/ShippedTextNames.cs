namespace Brindor.Design.Shipped;

/// <summary>The names under which <see cref="ShippedDesign.JsonTexts()"/> hands out its texts.</summary>
public static class ShippedTextNames
{
    public const string PlayerConfig = Texts.GameDesignTextNames.PlayerConfig;

    public const string PlayerState = Texts.GameDesignTextNames.PlayerState;

    public const string EnumsMapping = Texts.GameDesignTextNames.EnumsMapping;

    public const string StageConfigPrefix = "GENERATED_StageConfig_";

    public const string StageStatePrefix = "GENERATED_StageState_";

    /// <summary>The name of a stage's configuration text, by the signed form of its id.</summary>
    public static string StageConfig(int stageKey) =>
        StageConfigPrefix + stageKey.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The name of a stage's initial state text, by the signed form of its id.</summary>
    public static string StageState(int stageKey) =>
        StageStatePrefix + stageKey.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
