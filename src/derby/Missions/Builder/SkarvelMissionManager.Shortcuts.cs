/*
 * Forwards each control's value to the matching slot setter with the slot number fixed. The
 * ordinals are one ahead of the indices: First is slot 0 and Fiveth is slot 4. Each setter goes
 * through Slot, which makes the slot's data when it is still null and throws when the slot lies
 * beyond the current opponent count, so SetOpponentsCount has to come first. Nothing is checked or
 * changed here; rounding happens in the setters called.
 */
namespace Skarvel.Gameplay.Missions;

// The one-argument forms that the controls in the set-up panel's five opponent rows call.
public sealed partial class SkarvelMissionManager
{
    /// <summary>
    /// With a count of 3, the third form writes slot 2 and the fourth throws. BuildOpponent uses
    /// the name only when the slot's carVisuals is Custom and the text is not empty.
    /// </summary>
    public void SetFirstOpponentName(string name) => SetOpponentName(0, name);
    public void SetSecondOpponentName(string name) => SetOpponentName(1, name);
    public void SetThirdOpponentName(string name) => SetOpponentName(2, name);
    public void SetFourthOpponentName(string name) => SetOpponentName(3, name);
    public void SetFivethOpponentName(string name) => SetOpponentName(4, name);

    /// <summary>
    /// The text goes into the slot as it comes; no pool is searched here, so an unknown name raises
    /// no error at this point.
    /// </summary>
    public void SetFirstOpponentCarName(string name) => SetOpponentCarName(0, name);
    public void SetSecondOpponentCarName(string name) => SetOpponentCarName(1, name);
    public void SetThirdOpponentCarName(string name) => SetOpponentCarName(2, name);
    public void SetFourthOpponentCarName(string name) => SetOpponentCarName(3, name);
    public void SetFivethOpponentCarName(string name) => SetOpponentCarName(4, name);

    /// <summary>
    /// The sprite is named and not looked up, so this may be called before or after the slot's
    /// other setters.
    /// </summary>
    public void SetFirstOpponentIndicatorSpriteName(string name) => SetOpponentIndicatorSpriteName(0, name);
    public void SetSecondOpponentIndicatorSpriteName(string name) => SetOpponentIndicatorSpriteName(1, name);
    public void SetThirdOpponentIndicatorSpriteName(string name) => SetOpponentIndicatorSpriteName(2, name);
    public void SetFourthOpponentIndicatorSpriteName(string name) => SetOpponentIndicatorSpriteName(3, name);
    public void SetFivethOpponentIndicatorSpriteName(string name) => SetOpponentIndicatorSpriteName(4, name);

    /// <summary>
    /// Body, wheels and driver skins are three separate values, so setting this one leaves the
    /// other two as they were.
    /// </summary>
    public void SetFirstOpponentCarSkinBodyMaterialName(string name) => SetOpponentCarSkinBodyMaterialName(0, name);
    public void SetSecondOpponentCarSkinBodyMaterialName(string name) => SetOpponentCarSkinBodyMaterialName(1, name);
    public void SetThirdOpponentCarSkinBodyMaterialName(string name) => SetOpponentCarSkinBodyMaterialName(2, name);
    public void SetFourthOpponentCarSkinBodyMaterialName(string name) => SetOpponentCarSkinBodyMaterialName(3, name);
    public void SetFivethOpponentCarSkinBodyMaterialName(string name) => SetOpponentCarSkinBodyMaterialName(4, name);

    /// <summary>
    /// Even a call with an empty text fills a null slot, and so can make IsDescribed true outside
    /// the endless mode.
    /// </summary>
    public void SetFirstOpponentCarSkinWheelsMaterialName(string name) => SetOpponentCarSkinWheelsMaterialName(0, name);
    public void SetSecondOpponentCarSkinWheelsMaterialName(string name) => SetOpponentCarSkinWheelsMaterialName(1, name);
    public void SetThirdOpponentCarSkinWheelsMaterialName(string name) => SetOpponentCarSkinWheelsMaterialName(2, name);
    public void SetFourthOpponentCarSkinWheelsMaterialName(string name) => SetOpponentCarSkinWheelsMaterialName(3, name);
    public void SetFivethOpponentCarSkinWheelsMaterialName(string name) => SetOpponentCarSkinWheelsMaterialName(4, name);

    /// <summary>
    /// Each call replaces the slot's earlier driver skin name, and SetOpponentsCount drops it when
    /// the slot falls beyond the new count.
    /// </summary>
    public void SetFirstOpponentCarSkinDriverMaterialName(string name) => SetOpponentCarSkinDriverMaterialName(0, name);
    public void SetSecondOpponentCarSkinDriverMaterialName(string name) => SetOpponentCarSkinDriverMaterialName(1, name);
    public void SetThirdOpponentCarSkinDriverMaterialName(string name) => SetOpponentCarSkinDriverMaterialName(2, name);
    public void SetFourthOpponentCarSkinDriverMaterialName(string name) => SetOpponentCarSkinDriverMaterialName(3, name);
    public void SetFivethOpponentCarSkinDriverMaterialName(string name) => SetOpponentCarSkinDriverMaterialName(4, name);

    /// <summary>
    /// The index is stored unchecked and is not turned into a colour here.
    /// </summary>
    public void SetFirstOpponentIndicatorColorIndex(int index) => SetOpponentIndicatorColorIndex(0, index);
    public void SetSecondOpponentIndicatorColorIndex(int index) => SetOpponentIndicatorColorIndex(1, index);
    public void SetThirdOpponentIndicatorColorIndex(int index) => SetOpponentIndicatorColorIndex(2, index);
    public void SetFourthOpponentIndicatorColorIndex(int index) => SetOpponentIndicatorColorIndex(3, index);
    public void SetFivethOpponentIndicatorColorIndex(int index) => SetOpponentIndicatorColorIndex(4, index);

    /// <summary>
    /// Also stored unchecked, so the order of a control's choices must match what the reader of the
    /// index expects.
    /// </summary>
    public void SetFirstOpponentAggressivenessIndex(int index) => SetOpponentAggressivenessIndex(0, index);
    public void SetSecondOpponentAggressivenessIndex(int index) => SetOpponentAggressivenessIndex(1, index);
    public void SetThirdOpponentAggressivenessIndex(int index) => SetOpponentAggressivenessIndex(2, index);
    public void SetFourthOpponentAggressivenessIndex(int index) => SetOpponentAggressivenessIndex(3, index);
    public void SetFivethOpponentAggressivenessIndex(int index) => SetOpponentAggressivenessIndex(4, index);

    /// <summary>
    /// Health keeps its fraction, unlike the levels below. BuildOpponent leaves it aside while the
    /// slot's difficulty is 0 or more.
    /// </summary>
    public void SetFirstOpponentHealth(float health) => SetOpponentHealth(0, health);
    public void SetSecondOpponentHealth(float health) => SetOpponentHealth(1, health);
    public void SetThirdOpponentHealth(float health) => SetOpponentHealth(2, health);
    public void SetFourthOpponentHealth(float health) => SetOpponentHealth(3, health);
    public void SetFivethOpponentHealth(float health) => SetOpponentHealth(4, health);

    /// <summary>
    /// Not rounded, and separate from the slot's general difficulty, which SetOpponentDifficulty
    /// writes and which has no forms here.
    /// </summary>
    public void SetFirstOpponentRacingDifficulty(float difficulty) => SetOpponentRacingDifficulty(0, difficulty);
    public void SetSecondOpponentRacingDifficulty(float difficulty) => SetOpponentRacingDifficulty(1, difficulty);
    public void SetThirdOpponentRacingDifficulty(float difficulty) => SetOpponentRacingDifficulty(2, difficulty);
    public void SetFourthOpponentRacingDifficulty(float difficulty) => SetOpponentRacingDifficulty(3, difficulty);
    public void SetFivethOpponentRacingDifficulty(float difficulty) => SetOpponentRacingDifficulty(4, difficulty);

    /// <summary>
    /// A slider's 2.6 is stored as 3. The level gives way to the difficulty curve while the slot's
    /// difficulty is 0 or more, as do the brakes, engine and handling levels.
    /// </summary>
    public void SetFirstOpponentArmorLevel(float level) => SetOpponentArmorLevel(0, level);
    public void SetSecondOpponentArmorLevel(float level) => SetOpponentArmorLevel(1, level);
    public void SetThirdOpponentArmorLevel(float level) => SetOpponentArmorLevel(2, level);
    public void SetFourthOpponentArmorLevel(float level) => SetOpponentArmorLevel(3, level);
    public void SetFivethOpponentArmorLevel(float level) => SetOpponentArmorLevel(4, level);

    /// <summary>
    /// These end in the slot's BrakesLevel, under the other spelling.
    /// </summary>
    public void SetFirstOpponentBreaksLevel(float level) => SetOpponentBreaksLevel(0, level);
    public void SetSecondOpponentBreaksLevel(float level) => SetOpponentBreaksLevel(1, level);
    public void SetThirdOpponentBreaksLevel(float level) => SetOpponentBreaksLevel(2, level);
    public void SetFourthOpponentBreaksLevel(float level) => SetOpponentBreaksLevel(3, level);
    public void SetFivethOpponentBreaksLevel(float level) => SetOpponentBreaksLevel(4, level);

    /// <summary>
    /// Rounded, but no limit is applied on the way, so a control has to keep to the valid levels
    /// itself.
    /// </summary>
    public void SetFirstOpponentEngineLevel(float level) => SetOpponentEngineLevel(0, level);
    public void SetSecondOpponentEngineLevel(float level) => SetOpponentEngineLevel(1, level);
    public void SetThirdOpponentEngineLevel(float level) => SetOpponentEngineLevel(2, level);
    public void SetFourthOpponentEngineLevel(float level) => SetOpponentEngineLevel(3, level);
    public void SetFivethOpponentEngineLevel(float level) => SetOpponentEngineLevel(4, level);

    /// <summary>
    /// Handling is set apart from the engine and brakes, whereas DifficultyAt gives all three the
    /// same level.
    /// </summary>
    public void SetFirstOpponentHandlingLevel(float level) => SetOpponentHandlingLevel(0, level);
    public void SetSecondOpponentHandlingLevel(float level) => SetOpponentHandlingLevel(1, level);
    public void SetThirdOpponentHandlingLevel(float level) => SetOpponentHandlingLevel(2, level);
    public void SetFourthOpponentHandlingLevel(float level) => SetOpponentHandlingLevel(3, level);
    public void SetFivethOpponentHandlingLevel(float level) => SetOpponentHandlingLevel(4, level);
}
