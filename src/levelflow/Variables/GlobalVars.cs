/*
 * Keeps the set's variables in memory, built by Initialize from the storage container and the
 * declared list. Setters change only memory; Commit copies the changed variables to the container
 * and saves it, while Revert rebuilds them all from there. Initialize has to run before values are
 * read or set, as it discards what memory held.
 */
using System.Collections.Generic;
using System.Linq;
using Tarnwick.Platform;
using Zarn.Core;

namespace Orbel;

/// <summary>Variables that levels write and that outlast the run, in a storage container of their own.</summary>
public class GlobalVars : Asset, IVariableSet
{
    [Authored] public List<GlobalVarMeta> metaVarList = [];

    private readonly OrderedDictionary<string, IVariable> _vars = [];

    public virtual void Initialize() => Revert();

    public virtual IReadOnlyDictionary<string, IVariable> GetIVariables() => _vars;

    public virtual void ResetIVariables() => Clear();

    public virtual bool IsConstant() => false;

    /// <summary>
    /// Built from the object's name, so renaming the asset leads to a different container and
    /// leaves the stored values behind.
    /// </summary>
    public string GetStorageContainer() => "_orbel_" + ObjectName;

    /// <summary>Drops whatever was not committed.</summary>
    public void Revert()
    {
        _vars.Clear();
        // Stored ids without a declaration come back too, as variables without a type. Every
        // variable is a new object, so a GlobalVar obtained earlier no longer belongs to the set.
        foreach (var id in Dss.GetKeys(GetStorageContainer()).Union(metaVarList.Select(meta => meta.id)))
        {
            _vars[id] = new GlobalVar(id, this, GetMeta(id));
        }
    }

    /// <summary>Back to the initial values, for good.</summary>
    public void Clear()
    {
        // The container has to go first, because Revert reads it again and would bring the old
        // values back.
        Dss.DeleteContainer(GetStorageContainer());
        Dss.Save(GetStorageContainer());
        Revert();
    }

    public void Commit()
    {
        // Made a list at once: a lazy query would run again at the count, after MemToStorage has
        // lowered the flags, and find nothing to save.
        var changed = _vars.Values.Cast<GlobalVar>().Where(variable => variable.IsDirty()).ToList();
        changed.ForEach(variable => variable.MemToStorage());
        if (changed.Count > 0)
        {
            Dss.Save(GetStorageContainer());
        }
    }

    public GlobalVarMeta? GetMeta(string id) => metaVarList.Find(meta => meta.id == id);

    public bool HasVariable(string id) => _vars.ContainsKey(id);

    public GlobalVar? GetVariable(string id) => _vars.GetValueOrDefault(id) as GlobalVar;

    public string GetString(string id, string defaultValue = "") => GetVariable(id)?.GetString() ?? defaultValue;

    /// <summary>
    /// The default is only for an id that does not exist; text that is no number gets the fallback
    /// of 0 in GlobalVar.
    /// </summary>
    public int GetInt(string id, int defaultValue = 0) => GetVariable(id)?.GetInt() ?? defaultValue;

    public double GetDouble(string id, double defaultValue = 0) => GetVariable(id)?.GetDouble() ?? defaultValue;

    public bool GetBool(string id, bool defaultValue = false) => GetVariable(id)?.GetBool() ?? defaultValue;

    /// <summary>An id that was never declared makes a new variable without a type.</summary>
    public void SetString(string id, string value)
    {
        if (GetVariable(id) is not { } variable)
        {
            _vars[id] = variable = new GlobalVar(id, this, null);
            // Without this, a first value equal to the text that the variable starts with would
            // not count as a change and would not be committed.
            variable.ForceDirty();
        }

        variable.SetString(value);
    }

    public void SetInt(string id, int value) => SetString(id, TextValues.Write(value));

    public void SetDouble(string id, double value) => SetString(id, TextValues.Write(value));

    public void SetBool(string id, bool value) => SetString(id, TextValues.Write(value));
}
