namespace Spades.Framework.Remote;

/// <summary>Where the install came from, as the attribution service tells it.</summary>
public sealed record AttributionData(string Network, string Campaign, string SiteId)
{
    public static readonly AttributionData Organic = new("organic", "", "");
}
