using System.Globalization;

namespace Aerolyn.Game.Core;

public static class NumberExtensions
{
    /// <summary>Money as shown: group separators of the device's culture, no decimals, "$" in front when asked.</summary>
    public static string ToGameCurrencyString(this int price, bool includeDollarSign)
    {
        string digits = price.ToString("N0", CultureInfo.CurrentCulture);
        return includeDollarSign ? "$" + digits : digits;
    }
}
