namespace Brindor.ZoneSimulation.Utils;

/// <summary>Integer arithmetic of the rules; products wrap like the replay's.</summary>
public static class CalculationUtils
{
    private const int PercentBase = 100;
    private const int Radix = 10;

    /// <summary>The ceiling of value × percentage / 100; the product wraps.</summary>
    public static int CalculateValueWithCeiling(int value, int percentage)
    {
        var product = unchecked(value * percentage);
        var quotient = product / PercentBase;
        return product - (PercentBase * quotient) > 0 ? quotient + 1 : quotient;
    }

    /// <summary>The decimal digits of the magnitude: 1 for 0, 10 for <see cref="int.MinValue"/>.</summary>
    public static int CountIntegerDigits(int value)
    {
        var magnitude = Math.Abs((long)value);
        var digits = 1;
        while (magnitude >= Radix)
        {
            magnitude /= Radix;
            digits++;
        }
        return digits;
    }

    /// <summary>input to the power of exponent by repeated multiplication; 1 for an exponent of 0 or less.</summary>
    public static int IntPow(int input, int exponent)
    {
        var result = 1;
        for (var i = 0; i < exponent; i++)
        {
            result = unchecked(result * input);
        }
        return result;
    }
}
