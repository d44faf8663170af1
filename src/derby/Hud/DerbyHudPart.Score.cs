using BrontalEngine.Tools;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;

namespace Tarnwick.Gui.Hud;

// The score of an endless match, and the points that are waiting to join it.
public sealed partial class DerbyHudPart
{
    private const float ScoreRollTime = 0.5f;

    [Authored] public Transform ScoreRoot = null!;
    [Authored] public WorldText TextScore = null!;
    [Authored] public WorldText TextScoreBuffer = null!;

    private Routine? scoreRollRoutine;

    public void SetScoreEnabled(bool isEnabled)
    {
        EnsureInitialized();
        ScoreRoot.SceneObject.Active = isEnabled;
    }

    /// <summary>Rolls to the score from whatever number is on show.</summary>
    public void SetScore(int score)
    {
        scoreRollRoutine?.Stop();
        scoreRollRoutine = RunOnMode(TextMeshTools.RollCounter(TextScore, score, ScoreRollTime));
    }
}
