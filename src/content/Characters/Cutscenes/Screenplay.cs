using System;
using Skarvel.Gameplay.Career;
using Tarnwick.Content.Ui;
using Tarnwick.Platform.Animation;

namespace Tarnwick.Content.Characters;

/// <summary>A cutscene in the garage: when it plays, who stands there from left to right, and what they say.</summary>
internal sealed record Screenplay(string Title, Icon Sign, Action<ConditionalCutscene> When, Role[] Roles, Line[] Lines)
{
    /// <summary>Opens with confetti and a fanfare.</summary>
    public bool Celebrates { get; init; }
}

/// <param name="Stance">While somebody else speaks.</param>
internal sealed record Role(Persona Persona, MotionClip Stance, bool HoldsCup = false);

internal sealed record Line(Persona Speaker, MotionClip Stance, string Text)
{
    private const float SecondsToNotice = 1.2f;
    private const float LettersPerSecond = 22;

    public float Seconds => SecondsToNotice + (Text.Length / LettersPerSecond);
}
