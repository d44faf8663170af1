using Skarvel.Gameplay.Opponents;
using static Skarvel.Gameplay.Career.DerbyGameChapter.DerbyGameOpponent;

namespace Skarvel.Database.Missions;

/// <summary>One opponent of a match description.</summary>
public sealed class OpponentData
{
    public CarVisuals carVisuals;

    /// <summary>From 0 up, the opponent is generated from it; below 0, the levels and health further down apply.</summary>
    public float difficulty = -1;

    /// <summary>Shown only for the custom look, which has no name of its own.</summary>
    public string OpponentName = "";

    // The set-up panel writes these; the look comes from the preset all the same.
    public string CarName = "";
    public string CarSkinBodyMaterialName = "";
    public string CarSkinWheelsMaterialName = "";
    public string CarSkinDriverMaterialName = "";
    public string IndicatorSpriteName = "";
    public int IndicatorColorIndex;

    public int AggressivenessIndex;
    public int ArmorLevel;
    public int BrakesLevel;
    public int EngineLevel;
    public int HandlingLevel;
    public float RacingNormalizedDifficulty;
    public float Health;

    public OpponentDifficultyCharacteristics ToCharacteristics() => new()
    {
        Aggressiveness = (AggressivenessLevel)AggressivenessIndex,
        ArmorLevel = ArmorLevel,
        BrakesLevel = BrakesLevel,
        EngineLevel = EngineLevel,
        HandlingLevel = HandlingLevel,
        RacingNormalizedDifficulty = RacingNormalizedDifficulty,
        Health = Health,
    };
}
