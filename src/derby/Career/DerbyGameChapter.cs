using System.Collections.Generic;
using Orbel.Levels;
using Tarnwick.Platform;
using Tarnwick.Scenery;
using Arena = Skarvel.Database.Missions.LevelType;

namespace Skarvel.Gameplay.Career;

/// <summary>One chapter of the career: its levels in the order in which they are played.</summary>
public sealed class DerbyGameChapter : Asset
{
    [Authored] public List<DerbyGameFlowLevel> levels = [];

    /// <summary>One match of the career.</summary>
    public sealed class DerbyGameFlowLevel
    {
        public string title = "";
        public LevelType levelType;
        public LevelDesigner? orbelLevel;
        public DerbyLevelType derbyLevel = DerbyLevelType.Destruction;
        public Arena levelScenery;
        public DerbyGameLandscape360.Landscape360 landscape;

        /// <summary>The level's own opponents and pass position apply.</summary>
        public bool customMatch;

        /// <summary>The worst place that passes a custom match; with 0 or less, any result does.</summary>
        public int levelPassPosition = 3;

        public float opponentDifficulty = 0.1f;
        public List<DerbyGameOpponent> opponents = [];

        public enum LevelType
        {
            Derby,
            Orbel,
        }

        public enum DerbyLevelType
        {
            Race,
            Destruction,
        }
    }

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
