/*
 * Finds variables by path and compares them. EvaluateAll joins several conditions, while Evaluate
 * resolves the left variable and then takes a constant or a second variable for the right side.
 * Either way the comparison ends in CompareNumeric, the one place where the operation is applied;
 * CompareString first reduces two texts to a number. For authoring, GetVariableNames lists the
 * choices and the ShowIf methods tell which constant field fits the left variable.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Tarnwick.Platform;
using Zarn.Core;

namespace Orbel;

public enum ConditionalCompareMethod
{
    AND,
    OR,
}

/// <summary>
/// Compares a variable, named "set/id", with a constant or another variable. The left one's type decides: as text or as number.
/// </summary>
public sealed class Condition
{
    /// <summary>
    /// These numbers are positions in FriendlyOperators, so both must keep the same order: 3 is
    /// &gt;= in each.
    /// </summary>
    public const int Equal = 0;
    public const int NotEqual = 1;
    public const int Greater = 2;
    public const int GreaterOrEqual = 3;
    public const int Less = 4;
    public const int LessOrEqual = 5;

    /// <summary>The operations' labels, by number.</summary>
    public static readonly IReadOnlyList<string> FriendlyOperators = ["==", "!=", ">", ">=", "<", "<="];

    public string variableName = "";
    public int operation;
    public bool compareWithVar = true;
    public string variableName2 = "";
    public string stringValue = "";
    public bool boolValue;
    public double doubleValue;
    public int intValue;

    /// <summary>Whether <see cref="GetVariableNames"/> offers only constants.</summary>
    public bool constantsOnly;

    /// <summary>Stops at the first condition that settles the outcome. No conditions are false.</summary>
    public static bool EvaluateAll(Condition[] conditions, ConditionalCompareMethod method) =>
        conditions.Length > 0
        && (method == ConditionalCompareMethod.AND
            ? Array.TrueForAll(conditions, condition => condition.Evaluate())
            : Array.Exists(conditions, condition => condition.Evaluate()));

    /// <summary>
    /// Needs exactly two parts: "set / id" is trimmed and works, while "id", "a/b/c" and a null
    /// path give null.
    /// </summary>
    public static IVariable? GetVariableFromUrl(string? path) =>
        path?.Split('/', StringSplitOptions.TrimEntries) is [var set, var id] ? OrbelRt.GetConditionalVariable(set, id) : null;

    /// <summary>
    /// A bool counts as 1 or 0, and text is read with 0 as the fallback, so either can stand
    /// against a number.
    /// </summary>
    public static double GetVarAsNumeric(IVariable variable) => variable.GetVariableType() switch
    {
        IVariableType.Integer => variable.GetInt(),
        IVariableType.Double => variable.GetDouble(),
        IVariableType.Bool => variable.GetBool() ? 1 : 0,
        _ => TextValues.ReadDouble(variable.GetString(), 0),
    };

    public static string? GetVarAsString(IVariable variable) => variable.GetVariableType() switch
    {
        IVariableType.Integer => TextValues.Write(variable.GetInt()),
        IVariableType.Double => TextValues.Write(variable.GetDouble()),
        IVariableType.Bool => TextValues.Write(variable.GetBool()),
        _ => variable.GetString(),
    };

    public IVariable? GetLeftVariable() => GetVariableFromUrl(variableName);

    public IVariable? GetRightVariable() => GetVariableFromUrl(variableName2);

    public bool Evaluate()
    {
        var left = GetLeftVariable();
        if (left is not null && !compareWithVar)
        {
            return CompareWithConstant(left);
        }

        if (left is not null && GetRightVariable() is { } right)
        {
            return CompareVariables(left, right);
        }

        // A variable that is not found makes the condition false whatever the operation, NotEqual
        // included.
        Log.Warning("Can't evaluate condition");
        return false;
    }

    /// <summary>
    /// The left side alone decides: the number 10 is greater than the text "9", yet the text "10"
    /// is less than the number 9, because '1' sorts before '9'.
    /// </summary>
    public bool CompareVariables(IVariable left, IVariable right) => IsText(left.GetVariableType())
        ? CompareString(GetVarAsString(left), GetVarAsString(right))
        : CompareNumeric(GetVarAsNumeric(left), GetVarAsNumeric(right));

    /// <summary>
    /// CompareOrdinal gives a negative, zero or positive number, and comparing that with 0 answers
    /// each operation. It is case-sensitive and sorts null before any text.
    /// </summary>
    public bool CompareString(string? left, string? right) => CompareNumeric(string.CompareOrdinal(left, right), 0);

    /// <summary>
    /// Doubles are compared exactly, so 0.1 + 0.2 is not Equal to 0.3. An operation outside 0 to 5
    /// is false.
    /// </summary>
    public bool CompareNumeric(double left, double right) => operation switch
    {
        Equal => left == right,
        NotEqual => left != right,
        Greater => left > right,
        GreaterOrEqual => left >= right,
        Less => left < right,
        LessOrEqual => left <= right,
        _ => false,
    };

    /// <summary>The variables that an author may pick from.</summary>
    public List<(string Label, string Path)> GetVariableNames() =>
    [
        .. from set in OrbelRt.GetConditionalVariables()
           where !constantsOnly || set.Value.IsConstant()
           from variable in set.Value.GetIVariables()
           select ($"{set.Key} / {variable.Key} ({variable.Value.GetVariableType()})", $"{set.Key}/{variable.Key}"),
    ];

    /// <summary>
    /// A variable that is not found counts as text, so the text constant is the one offered.
    /// </summary>
    public IVariableType GetTypeOfLeftVar() => GetLeftVariable()?.GetVariableType() ?? IVariableType.String;

    /// <summary>
    /// Exactly one of the four ShowIf methods is true when a named variable is compared with a
    /// constant, and none otherwise.
    /// </summary>
    public bool ShowIfString() => UsesConstant() && IsText(GetTypeOfLeftVar());

    public bool ShowIfBool() => UsesConstant() && GetTypeOfLeftVar() == IVariableType.Bool;

    public bool ShowIfDouble() => UsesConstant() && GetTypeOfLeftVar() == IVariableType.Double;

    public bool ShowIfInt() => UsesConstant() && GetTypeOfLeftVar() == IVariableType.Integer;

    private static bool IsText(IVariableType type) => type is IVariableType.String or IVariableType.Dynamic;

    private bool UsesConstant() => !compareWithVar && !string.IsNullOrEmpty(variableName);

    /// <summary>
    /// Has to match the ShowIf methods: the left type picks the constant field that is read, and
    /// the other fields are ignored.
    /// </summary>
    private bool CompareWithConstant(IVariable left) => left.GetVariableType() switch
    {
        IVariableType.Integer => CompareNumeric(GetVarAsNumeric(left), intValue),
        IVariableType.Bool => CompareNumeric(GetVarAsNumeric(left), boolValue ? 1 : 0),
        IVariableType.Double => CompareNumeric(GetVarAsNumeric(left), doubleValue),
        _ => CompareString(left.GetString(), stringValue),
    };
}
