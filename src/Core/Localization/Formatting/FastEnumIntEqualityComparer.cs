/*
 * Lets a dictionary hash and compare enumeration keys as plain integers.
 */
using System.Runtime.CompilerServices;

namespace Brindor.Core.Localization.Formatting;

/// <summary>Compares enumeration keys by their 32-bit values, without boxing them.</summary>
public sealed class FastEnumIntEqualityComparer<TEnum> : IEqualityComparer<TEnum>
    where TEnum : struct, Enum
{
    public FastEnumIntEqualityComparer()
    {
        // ToInt reinterprets four bytes in place, so an enumeration based on byte or long would be
        // misread; it is refused here, before any key is compared.
        if (Unsafe.SizeOf<TEnum>() != sizeof(int))
            throw new NotSupportedException($"{typeof(TEnum).Name} is not a 32-bit enumeration");
    }

    public bool Equals(TEnum x, TEnum y) => ToInt(x) == ToInt(y);

    public int GetHashCode(TEnum obj) => ToInt(obj);

    private static int ToInt(TEnum value) => Unsafe.As<TEnum, int>(ref value);
}
