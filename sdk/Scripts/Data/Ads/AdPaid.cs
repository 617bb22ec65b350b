/*
 * Carries what one paid impression earned to the OnPaidEvent subscribers, beside the AdData that
 * names the advert; Revenue is an amount in CurrencyCode, with no conversion done here.
 */
namespace Ludrik.Data;

/// <summary>One revenue notification of a shown advert.</summary>
public struct AdPaid
{
    public string? Precision;
    public double Revenue;
    public string? CurrencyCode;
    public AdNetwork AdPlatform;
    public string? CountryCode;

    public AdPaid(string? precision, double revenue, string? currencyCode, AdNetwork adPlatform, string? countryCode)
    {
        Precision = precision;
        Revenue = revenue;
        CurrencyCode = currencyCode;
        AdPlatform = adPlatform;
        CountryCode = countryCode;
    }
}
