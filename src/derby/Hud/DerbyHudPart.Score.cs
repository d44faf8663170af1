using System.Numerics;
using BrontalEngine.Tools;
using Tarnwick.Gameplay;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;

namespace Tarnwick.Gui.Hud;

// The score of an endless match, and the points that are waiting to join it.
public sealed partial class DerbyHudPart
{
    private const float ScoreRollTime = 0.5f;
    private const float BufferPulseTime = 0.3f;
    private const float BufferPulseScale = 0.75f;

    [Authored] public Transform ScoreRoot = null!;
    [Authored] public WorldText TextScore = null!;
    [Authored] public WorldText TextScoreBuffer = null!;

    private ScoreTracker? scoreTracker;
    private Routine? scoreRollRoutine;

    public void SetScoreEnabled(bool isEnabled)
    {
        EnsureInitialized();
        ScoreRoot.SceneObject.Active = isEnabled;
    }

    public void SetScoreTracker(ScoreTracker tracker)
    {
        SetScoreEnabled(true);
        scoreTracker = tracker;
        tracker.OnScoreChanged += SetScore;
        tracker.OnScoreBufferChanged += SetScoreBuffer;
        tracker.OnMultiplierChanged += SetScoreBuffer;
    }

    /// <summary>The text comes from the tracker, whichever of its numbers changed.</summary>
    public void SetScoreBuffer(int changed)
    {
        if (scoreTracker is not null)
        {
            TextScoreBuffer.Text = scoreTracker.GetScoreBufferText();
            RunOnMode(TextMeshTools.Pulsate(TextScoreBuffer, Vector3.One, new Vector3(BufferPulseScale), BufferPulseTime));
        }
    }

    /// <summary>Rolls to the score from whatever number is on show.</summary>
    public void SetScore(int score)
    {
        scoreRollRoutine?.Stop();
        scoreRollRoutine = RunOnMode(TextMeshTools.RollCounter(TextScore, score, ScoreRollTime));
    }
}
