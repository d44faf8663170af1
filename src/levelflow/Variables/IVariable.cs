namespace Orbel;

public enum IVariableType
{
    String,
    Integer,
    Double,
    Bool,

    /// <summary>No declared type; compared as text.</summary>
    Dynamic,
}

/// <summary>A named value that conditions and ad pacing can read as any type.</summary>
public interface IVariable
{
    string GetId();

    string? GetString();

    bool GetBool();

    int GetInt();

    double GetDouble();

    IVariableType GetVariableType();
}
