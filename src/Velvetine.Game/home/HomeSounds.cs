namespace Velvetine.Game.Home;

/// <summary>The sounds the home screen, the daily reward and the selfie camera play, by their names in the sound bank.</summary>
public static class HomeSounds
{
    public const string Button = "Button";
    public const string LoginReward = "LoginReward";
    public const string Selfie = "Selfie";
}
