/*
 * Carries an id and one field per type, which Value packs into a new GlobalVarMeta each time
 * GlobalVariableControl.OnNotify handles the marker.
 */
using Tarnwick.Platform;
using Tarnwick.Platform.Animation;

namespace Orbel;

/// <summary>Has a <see cref="GlobalVariableControl"/> set one global variable. Without an id it only commits.</summary>
public class SetGlobalVariableMarker : TimelineMarker
{
    [Authored] public string varId = "";
    /// <summary>
    /// Commits the whole set; if false, the value stays in memory until a later commit.
    /// </summary>
    [Authored] public bool commitValue = true;
    [Authored] public GlobalVarType type;
    [Authored] public int valueInt;
    [Authored] public string valueString = "";
    [Authored] public double valueDouble;
    [Authored] public bool valueBool;

    internal GlobalVarMeta Value => new()
    {
        id = varId,
        type = type,
        initialValueInt = valueInt,
        initialValueString = valueString,
        initialValueDouble = valueDouble,
        initialValueBool = valueBool,
    };
}
