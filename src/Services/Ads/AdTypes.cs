namespace Services;

/// <summary>Ad placements, numbered as the mediation SDK numbers them (flags, so start-up can take several).</summary>
[Flags]
public enum AdType
{
    None = 0,
    Interstitial = 1,
    Banner = 2,
    RewardedVideo = 4,
    MediumRectangle = 8,
}

/// <summary>How a placement is shown.</summary>
public enum AdShowStyle
{
    Interstitial = 1,
    BannerBottom = 2,
    RewardedVideo = 32,
}

/// <summary>How much the SDK itself writes to the engine log.</summary>
public enum AdLogLevel
{
    None = 0,
    Verbose = 2,
}

/// <summary>Where a medium rectangle goes; it is always centred horizontally.</summary>
public enum AdViewPosition
{
    Top,
    Bottom,
}

/// <summary>The SDK's start-up report: no errors means every requested ad type can load.</summary>
public sealed record AdStartUpReport(IReadOnlyList<string> Errors)
{
    public bool Succeeded => Errors.Count == 0;
}

/// <summary>One paid impression.</summary>
public sealed record AdRevenue(string AdUnitName, string AdTypeName, string NetworkName, double Revenue);
