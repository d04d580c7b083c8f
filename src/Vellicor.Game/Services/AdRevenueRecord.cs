namespace Vellicor.Services;

/// <summary>One paid impression as the attribution service receives it.</summary>
public sealed record AdRevenueRecord(string source, double revenue, string currency, string network, string adUnit, string placement);
