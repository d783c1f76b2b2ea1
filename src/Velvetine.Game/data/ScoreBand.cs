namespace Velvetine.Game.Data;

/// <summary>The bands of a photo's score, each with its colour on the label and its emoji.</summary>
public enum ScoreBand
{
    Low,
    Middle,
    High,
}
