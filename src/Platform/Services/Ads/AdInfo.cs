namespace Kestrovar.Platform.Services.Ads;

/// <summary>What the mediation tells about the ad an event concerns.</summary>
public sealed record AdInfo(string AdUnitIdentifier, string NetworkName);
