namespace Velvetine.Game.Services;

/// <summary>The attribution's numbers for the mediation that reports ad revenue; ours is <see cref="IronSource"/>.</summary>
public enum AdRevenueNetwork
{
    GoogleAdMob = 1,
    IronSource = 2,
}
