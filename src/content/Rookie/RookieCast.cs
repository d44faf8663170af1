using Orbel.Dialogue;
using Tarnwick.Content.Characters;

namespace Tarnwick.Content.Rookie;

/// <summary>Who the rookie meets in the yard.</summary>
internal static class RookieCast
{
    /// <summary>The yard boss is the crew's old hand.</summary>
    public static Persona Boss => Cast.Levi;

    public static DialogueActor BossActor { get; } = new() { name = "Levi" };
}
