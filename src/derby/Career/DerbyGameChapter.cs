using Tarnwick.Platform;

namespace Skarvel.Gameplay.Career;

/// <summary>One chapter of the career.</summary>
public sealed class DerbyGameChapter : Asset
{
    /// <summary>An opponent of a custom match.</summary>
    public sealed class DerbyGameOpponent
    {
        public string opponentName = "";

        /// <summary>Used when above 0.</summary>
        public float difficultyOverride;

        public CarVisuals visuals;

        public enum CarVisuals
        {
            Random,
            Custom,
            Meg,
            Levi,
            Abby,
            Austin,
            Isa,
            Liam,
            Sophia,
            Mateo,
        }
    }
}
