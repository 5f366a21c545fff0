using System.Globalization;
using Newtonsoft.Json;

namespace Brindor.Core.Assets.References;

/// <summary>A reference to an asset by its GUID; its class tells the kind of asset it names.</summary>
[Serializable]
[JsonObject(MemberSerialization.OptIn)]
public class AssetReference : AssetReferenceBase
{
    private const string GuidName = "GUID";
    private const string IsDependencyName = "IsDependency";
    private const string TrueText = "1";

    [JsonProperty]
    public string GUID { get; set; } = string.Empty;

    /// <summary>Marks the asset as a dependency of its holder; carried along, never read at run time.</summary>
    [JsonProperty]
    public bool IsDependency { get; set; }

    public AssetReference()
        : this(true) { }

    public AssetReference(bool isDependency) => IsDependency = isDependency;

    /// <summary>A new reference on every read, naming nothing.</summary>
    public static AssetReference Empty => new(false);

    public static bool IsNotSet(IAssetReference? reference) =>
        reference is null || reference.IsNone();

    /// <summary>A plain reference with the same GUID and flag; the typed class of <paramref name="value"/> is dropped.</summary>
    public static AssetReference Copy(AssetReference value)
    {
        ArgumentNullException.ThrowIfNull(value);
        return new AssetReference(value.IsDependency) { GUID = value.GUID };
    }

    /// <summary>Sets a field from text: "GUID" takes the text, "IsDependency" is true only for "1".</summary>
    public void SetProperty(string name, string value)
    {
        if (string.Equals(name, GuidName, StringComparison.Ordinal))
            GUID = value;
        if (string.Equals(name, IsDependencyName, StringComparison.Ordinal))
            IsDependency = string.Equals(value, TrueText, StringComparison.Ordinal);
    }

    public override string? GetData() => GUID;

    public override AssetReferenceType GetReferenceType() => AssetReferenceType.Guid;

    public override string ToString() =>
        string.Format(CultureInfo.InvariantCulture, "GUID: {0}", GUID);
}
