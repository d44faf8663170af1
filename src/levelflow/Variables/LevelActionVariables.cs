/*
 * Maps readable ids to keys in the game's storage, so that a condition can name them as "set/id".
 * The variables hold no value of their own, so a reset only rebuilds the map and leaves the stored
 * state alone.
 */
using System.Collections.Generic;
using Orbel.Levels;
using Tarnwick.Platform;
using Zarn.Core;

namespace Orbel;

/// <summary>Lets conditions read the state that the last level action left behind.</summary>
public class LevelActionVariables : Asset, IVariableSet
{
    private readonly OrderedDictionary<string, IVariable> _vars = [];

    public virtual void Initialize()
    {
        // Also drops whatever was put in through AddVariable, at a reset too.
        _vars.Clear();
        AddVariable("prevAction.state.int", LevelAction.PreviousIntKey, IVariableType.Integer);
        AddVariable("prevAction.state.string", LevelAction.PreviousStringKey, IVariableType.String);
    }

    public virtual IReadOnlyDictionary<string, IVariable> GetIVariables() => _vars;

    public virtual void ResetIVariables() => Initialize();

    public virtual bool IsConstant() => false;

    public void AddVariable(string id, string storageId, IVariableType type) => _vars[id] = new LevelActionVariable(id, storageId, type);

    /// <summary>Reads the game's storage container anew at every call.</summary>
    public sealed class LevelActionVariable(string id, string storageId, IVariableType type) : IVariable
    {
        public string GetId() => id;

        /// <summary>
        /// Null tells a missing key from a stored text; the other getters give false or 0 then.
        /// </summary>
        public string? GetString() => Dss.HasKey(storageId) ? Dss.GetString(storageId, "") : null;

        public bool GetBool() => Dss.GetBool(storageId, false);

        public int GetInt() => Dss.GetInt(storageId, 0);

        public double GetDouble() => Dss.GetDouble(storageId, 0);

        public IVariableType GetVariableType() => type;
    }
}
