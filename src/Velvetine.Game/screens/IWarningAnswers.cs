namespace Velvetine.Game.Screens;

/// <summary>What the warning popup runs on the gameplay screen once the player confirms.</summary>
public interface IWarningAnswers
{
    void ReplayFunc();

    void CaptureFunc();

    void BackHomeFunc();
}
