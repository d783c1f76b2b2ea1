namespace Velvetine.Game.Services;

/// <summary>Why the mediation could not show an advert: a code and a description.</summary>
public sealed record AdError(int Code, string Description)
{
    public const int NotInitialisedCode = 508;
    public const int NoAdsToShowCode = 509;
    public const int AlreadyShowingCode = 510;

    public override string ToString() => Code + ": " + Description;
}
