using Orbel.Dialogue;
using Tarnwick.Content.Characters;

namespace Tarnwick.Content.Rookie;

/// <summary>Who the rookie meets in the yard.</summary>
internal static class RookieCast
{
    /// <summary>The yard boss, whom the career never meets again: its team and its rivals come later.</summary>
    public static Persona Boss => Cast.Gus;

    public static DialogueActor BossActor { get; } = new() { name = Boss.Name };
}
