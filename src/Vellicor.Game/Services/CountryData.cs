namespace Vellicor.Services;

/// <summary>The IP-geolocation reply, read by field name; only the country code is used.</summary>
public sealed class CountryData
{
    public string? country;
    public string? countryCode;
}
