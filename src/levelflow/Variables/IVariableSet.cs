using System.Collections.Generic;

namespace Orbel;

/// <summary>Variables by id. The root registers each set under a name, so that "name/id" finds a variable.</summary>
public interface IVariableSet
{
    void Initialize();

    IReadOnlyDictionary<string, IVariable> GetIVariables();

    /// <summary>Called when the game starts over.</summary>
    void ResetIVariables();

    bool IsConstant();
}
