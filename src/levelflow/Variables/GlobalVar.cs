/*
 * Holds one value as text, which the typed getters parse and the typed setters write by way of
 * SetString. A change stays in memory and raises the dirty flag until GlobalVars.Commit has
 * MemToStorage copy it out.
 */
using Zarn.Core;

namespace Orbel;

/// <summary>One variable of a global set. It lives in memory as text until the set is committed.</summary>
public class GlobalVar : IVariable
{
    private readonly string id;
    private readonly GlobalVars _group;
    private readonly GlobalVarMeta? _meta;
    private string _memValue;
    private bool _dirty;

    public GlobalVar(string id, GlobalVars group, GlobalVarMeta? meta)
    {
        (this.id, _group, _meta) = (id, group, meta);
        // A stored value wins over the declared initial one. The initial value is not marked
        // dirty, so it is not written until something changes.
        _memValue = Dss.GetString(group.GetStorageContainer(), id, GetInitialMetaValueAsString());
    }

    public virtual string GetId() => id;

    public virtual string GetString() => _memValue;

    public virtual bool GetBool() => TextValues.ReadBool(_memValue, false);

    public virtual int GetInt() => TextValues.ReadInt(_memValue, 0);

    public virtual double GetDouble() => TextValues.ReadDouble(_memValue, 0);

    /// <summary>
    /// The cast goes by number, so both enums must keep their first four values in the same order.
    /// </summary>
    public virtual IVariableType GetVariableType() => (IVariableType?)_meta?.type ?? IVariableType.Dynamic;

    public string GetInitialMetaValueAsString() => _meta?.Text ?? "";

    public void SetString(string value)
    {
        // Once raised, the flag stays up even if the old value returns: after "a", "b", "a" the
        // variable is still written.
        _dirty |= value != _memValue;
        _memValue = value;
    }

    public void SetInt(int value) => SetString(TextValues.Write(value));

    public void SetDouble(double value) => SetString(TextValues.Write(value));

    public void SetBool(bool value) => SetString(TextValues.Write(value));

    public void ForceDirty() => _dirty = true;

    public bool IsDirty() => _dirty;

    /// <summary>Puts the value into the set's container, without saving that.</summary>
    public void MemToStorage()
    {
        Dss.SetString(_group.GetStorageContainer(), id, _memValue);
        _dirty = false;
    }
}
