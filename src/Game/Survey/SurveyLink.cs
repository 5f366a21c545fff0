using System.Globalization;
using System.Text;
using Brindor.Core.Account.Portal;

namespace Brindor.Game.Survey;

/// <summary>The address of the outside survey form, carrying who answers it.</summary>
public static class SurveyLink
{
    /// <summary>
    /// The query after the form's address: the account id behind a backslash, the market id, the product code and
    /// the source. The backslash is part of the form's own format.
    /// </summary>
    public const string SurveyUrl = "?p=\\{0}&m={1}&g={2}&source=1";

    private static readonly CompositeFormat Query = CompositeFormat.Parse(SurveyUrl);

    /// <summary>
    /// The link for <paramref name="session"/>; without one, <c>p</c> holds only the backslash and <c>m</c> is empty.
    /// The market id and product code are escaped, so a server's text cannot add or change a query key.
    /// </summary>
    public static string Build(string formAddress, string productCode, SessionInfo? session)
    {
        ArgumentNullException.ThrowIfNull(formAddress);
        ArgumentNullException.ThrowIfNull(productCode);
        return formAddress
            + string.Format(
                CultureInfo.InvariantCulture,
                Query,
                session?.AccountId.ToString(CultureInfo.InvariantCulture) ?? string.Empty,
                Uri.EscapeDataString(session?.MarketId ?? string.Empty),
                Uri.EscapeDataString(productCode)
            );
    }
}
