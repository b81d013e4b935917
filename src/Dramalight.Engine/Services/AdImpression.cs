namespace Dramalight.Engine;

/// <summary>What the advertising service reports of a shown advertisement, revenue in US dollars.</summary>
public sealed record AdImpression(string AdUnitId, string Format, string NetworkName, string Placement, double Revenue);
