using System.Globalization;
using Brindor.Foundation.Logging;
using Newtonsoft.Json;

namespace Brindor.Core.Utilities.Selectors;

/// <summary>
/// A stored choice of one enumeration member, kept in existing data under the field name "_zoneType"
/// whatever the enumeration is. Each enumeration has its own subclass.
/// </summary>
[Serializable]
[JsonObject(MemberSerialization.OptIn)]
public abstract class EnumSelectorDeprecated<T>
    where T : struct, Enum
{
    [JsonProperty("_zoneType")]
    private T _zoneType;

    protected EnumSelectorDeprecated(T selection)
    {
        _zoneType = selection;
    }

    /// <summary>Selects the member called <paramref name="name"/>; an unknown name is logged and selects the zero member.</summary>
    protected EnumSelectorDeprecated(string? name)
    {
        if (IsMemberName(name))
            _zoneType = Enum.Parse<T>(name!);
        else
            BrindorCoreLogger.Error(
                string.Format(CultureInfo.InvariantCulture, "Invalid ZoneType: {0}", name)
            );
    }

    public T GetSelection() => _zoneType;

    public void SetSelection(T value) => _zoneType = value;

    /// <summary>Selects the member with this number, for data written before the member had a name here.</summary>
    internal void Migrate(int value) => _zoneType = (T)Enum.ToObject(typeof(T), value);

    /// <summary>The member's name, or its number when no member has that value.</summary>
    public override string ToString() => _zoneType.ToString();

    /// <summary>Whether a member is called exactly <paramref name="name"/>; numbers and lists of names are not names.</summary>
    protected static bool IsMemberName(string? name) =>
        !string.IsNullOrEmpty(name) && Enum.GetNames<T>().Contains(name, StringComparer.Ordinal);
}
