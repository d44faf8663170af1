using Zarn.Core;

namespace Orbel;

/// <summary>The first four of <see cref="IVariableType"/>.</summary>
public enum GlobalVarType
{
    String,
    Integer,
    Double,
    Bool,
}

/// <summary>The declaration of a variable, or a value for one. Only the value that matches the type counts.</summary>
public sealed class GlobalVarMeta
{
    public string id = "";
    public GlobalVarType type;
    public int initialValueInt;
    public string initialValueString = "";
    public double initialValueDouble;
    public bool initialValueBool;

    /// <summary>The value as it is stored.</summary>
    public string Text => type switch
    {
        GlobalVarType.Integer => TextValues.Write(initialValueInt),
        GlobalVarType.Double => TextValues.Write(initialValueDouble),
        GlobalVarType.Bool => TextValues.Write(initialValueBool),
        _ => initialValueString,
    };

    public static GlobalVarMeta Of(string id, string value) => new() { id = id, type = GlobalVarType.String, initialValueString = value };

    public static GlobalVarMeta Of(string id, int value) => new() { id = id, type = GlobalVarType.Integer, initialValueInt = value };

    public static GlobalVarMeta Of(string id, double value) => new() { id = id, type = GlobalVarType.Double, initialValueDouble = value };

    public static GlobalVarMeta Of(string id, bool value) => new() { id = id, type = GlobalVarType.Bool, initialValueBool = value };
}
