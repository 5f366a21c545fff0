namespace Brindor.ZoneSimulation.Utils.Collections;

/// <summary>Enumeration values by type.</summary>
public static class EnumUtils
{
    /// <summary>Every member value, ascending as unsigned 64-bit numbers (not in declaration order).</summary>
    public static T[] GetValues<T>()
        where T : struct, Enum => Enum.GetValues<T>();

    public static Array GetValues(Type enumType) => Enum.GetValues(enumType);

    /// <summary>The value with that number, declared or not.</summary>
    public static T GetValue<T>(int value)
        where T : struct, Enum => (T)Enum.ToObject(typeof(T), value);

    public static object GetValue(Type enumType, int value) => Enum.ToObject(enumType, value);
}

/// <summary>Small function helpers.</summary>
public static class FunctionUtils
{
    public static T Identity<T>(T element) => element;
}
