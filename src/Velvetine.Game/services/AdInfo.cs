namespace Velvetine.Game.Services;

/// <summary>
/// What the mediation reports about one advert: the ad network that served it, its instance's name and id, its ad unit
/// ("Rewarded Video"), and for an impression the revenue in US dollars (none when not known).
/// </summary>
public sealed record AdInfo(string AdNetwork, string InstanceName, string InstanceId, string AdUnit, double? Revenue);
