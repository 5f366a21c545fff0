using Brindor.Engine.Scenes;

namespace Brindor.Game.UI.DropsAnimation;

/// <summary>What a flying item or a target is: a category and a subtype, both enumeration values.</summary>
public abstract class IdentifiableItem : Component
{
    public abstract int GetCategoryInt();

    public abstract int GetSubTypeInt();

    /// <summary>The category in the upper 32 bits, the subtype in the lower.</summary>
    public long GetId() => ((long)GetCategoryInt() << 32) | (uint)GetSubTypeInt();

    /// <summary>The category alone, as <see cref="GetId"/> with a zero subtype.</summary>
    public long GetGenericId() => (long)GetCategoryInt() << 32;

    public static int EnumToInt<T>(T value)
        where T : struct, Enum =>
        Convert.ToInt32(value, System.Globalization.CultureInfo.InvariantCulture);
}
