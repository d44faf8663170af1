/*
 * Points gather in scoreBuffer through AddScore or SetScoreBuffer, and each change restarts the
 * flush delay. UpdateScore counts that delay with the frame time, then FlushScoreBuffer banks the
 * multiplied buffer in ScoreWithoutBuffer. The three events report the banked score, the raw
 * buffer and the multiplier separately.
 */
using System;
using Tarnwick.Platform;

namespace Tarnwick.Gameplay;

/// <summary>A score whose new points wait in a buffer, and are multiplied and banked once it has stayed unchanged for a while.</summary>
public sealed class ScoreTracker
{
    public bool ResetMultiplierAfterBufferFlush;

    private int scoreBuffer;
    private int scoreMultiplier = 1;
    private float currentScoreBufferFlushDelayTime;

    /// <summary>With the banked score.</summary>
    public event Action<int>? OnScoreChanged;

    public event Action<int>? OnScoreBufferChanged;

    public event Action<int>? OnMultiplierChanged;

    /// <summary>The banked score and the multiplied buffer together.</summary>
    public int Score { get => CalculateScore(); set => SetScore(value); }

    public int ScoreWithoutBuffer { get; private set; }

    public int ScoreBuffer { get => scoreBuffer; set => SetScoreBuffer(value); }

    public int ScoreMultiplier { get => scoreMultiplier; set => SetMultiplier(value); }

    /// <summary>Seconds.</summary>
    public float ScoreBufferFlushDelay { get; set; } = 2;

    public static void SafeFire(Action<int>? handler, int value) => handler?.Invoke(value);

    public int CalculateScore() => ScoreWithoutBuffer + (scoreBuffer * scoreMultiplier);

    public void SetScore(int score, bool useScoreBuffer = true)
    {
        if (useScoreBuffer)
        {
            AddScore(score - Score);
            return;
        }

        SetScoreBuffer(0);
        ScoreWithoutBuffer = score;
        SafeFire(OnScoreChanged, score);
    }

    public void SetScoreBuffer(int buffer)
    {
        (scoreBuffer, currentScoreBufferFlushDelayTime) = (buffer, 0);
        SafeFire(OnScoreBufferChanged, buffer);
    }

    public void SetMultiplier(int multiplier)
    {
        scoreMultiplier = multiplier;
        SafeFire(OnMultiplierChanged, multiplier);
        // Storing the same buffer again restarts the delay, so a new multiplier also postpones the
        // flush. It applies to points already waiting.
        SetScoreBuffer(scoreBuffer);
    }

    public void AddScore(int points) => SetScoreBuffer(scoreBuffer + points);

    public void Update() => UpdateScore();

    /// <summary>Its owner calls this every frame.</summary>
    public void UpdateScore()
    {
        // An empty buffer has nothing to bank, so the delay does not run; a negative one still
        // counts down and is banked.
        if (scoreBuffer == 0)
        {
            return;
        }

        currentScoreBufferFlushDelayTime += Clock.Delta;
        if (currentScoreBufferFlushDelayTime >= ScoreBufferFlushDelay)
        {
            FlushScoreBuffer();
        }
    }

    public void FlushScoreBuffer()
    {
        // Score is worked out before SetScore empties the buffer: 100 banked with 30 waiting at x2
        // banks 160.
        SetScore(Score, useScoreBuffer: false);
        // The reset must follow the banking, which still needs the old multiplier.
        if (ResetMultiplierAfterBufferFlush)
        {
            SetMultiplier(1);
        }
    }

    public string GetScoreBufferText() =>
        scoreBuffer <= 0 ? "" : scoreMultiplier >= 2 ? $"+{scoreBuffer} x{scoreMultiplier}" : $"+{scoreBuffer}";
}
