using System.Collections.Generic;
using System.Linq;
using Tarnwick.Platform;
using Zarn.Core;

namespace Orbel;

/// <summary>Read-only tuning values, each of which the remote setting of the same id overrides.</summary>
public class Constants : Asset, IVariableSet
{
    /// <summary>The name under which ad pacing and the fail menu expect a set of constants.</summary>
    public const string SetName = "constants";

    [Authored] public List<GlobalVarMeta> constants = [];

    private readonly OrderedDictionary<string, IVariable> _vars = [];

    /// <summary>A constant of the set registered as <see cref="SetName"/>, or null.</summary>
    public static IVariable? Lookup(string id) => OrbelRt.GetConditionalVariable(SetName, id);

    public virtual void Initialize()
    {
        _vars.Clear();
        foreach (var meta in constants.Where(meta => !string.IsNullOrEmpty(meta.id)))
        {
            _vars.TryAdd(meta.id, new ConstantVariable(meta));
        }
    }

    public virtual IReadOnlyDictionary<string, IVariable> GetIVariables() => _vars;

    public virtual void ResetIVariables()
    {
    }

    public virtual bool IsConstant() => true;

    public sealed class ConstantVariable(GlobalVarMeta meta) : IVariable
    {
        public string GetId() => meta.id;

        public string GetString() => SettingsService.GetVariable(meta.id, meta.initialValueString);

        public bool GetBool() => SettingsService.GetVariableBool(meta.id, meta.initialValueBool);

        public int GetInt() => SettingsService.GetVariableInt(meta.id, meta.initialValueInt);

        public double GetDouble() => SettingsService.HasVariable(meta.id)
            ? SettingsService.GetVariableFloat(meta.id, (float)meta.initialValueDouble)
            : meta.initialValueDouble;

        public IVariableType GetVariableType() => (IVariableType)meta.type;
    }
}
