/*
 * Keeps authored fallback values in four lists, one for each value type, and merges them into a
 * single dictionary keyed by parameter name.
 */
using System.Collections.Generic;
using System.Linq;
using Tarnwick.Platform;

namespace BrontalEngine.RC;

public abstract record RemoteParameter(string Name);

public sealed record BooleanRemoteParameter(string Name, bool Value) : RemoteParameter(Name);

public sealed record StringRemoteParameter(string Name, string Value) : RemoteParameter(Name);

public sealed record LongRemoteParameter(string Name, long Value) : RemoteParameter(Name);

public sealed record DoubleRemoteParameter(string Name, double Value) : RemoteParameter(Name);

/// <summary>The values that a provider answers until it has fetched. Names are unique across the four lists.</summary>
public sealed class DefaultRemoteConfigs
{
    [Authored] public List<BooleanRemoteParameter> booleanRemoteParameters = [];
    [Authored] public List<StringRemoteParameter> stringRemoteParameters = [];
    [Authored] public List<LongRemoteParameter> longRemoteParameters = [];
    [Authored] public List<DoubleRemoteParameter> doubleRemoteParameters = [];

    /// <summary>
    /// Values are boxed under their declared type, so a LongRemoteParameter comes out as a long and
    /// unboxing it as an int would throw. A name that occurs twice, even in two different lists,
    /// makes the final ToDictionary throw an ArgumentException instead of letting one value win.
    /// </summary>
    public Dictionary<string, object> ToDictionary() => booleanRemoteParameters.Select(p => (p.Name, (object)p.Value))
        .Concat(stringRemoteParameters.Select(p => (p.Name, (object)p.Value)))
        .Concat(longRemoteParameters.Select(p => (p.Name, (object)p.Value)))
        .Concat(doubleRemoteParameters.Select(p => (p.Name, (object)p.Value)))
        .ToDictionary();
}
