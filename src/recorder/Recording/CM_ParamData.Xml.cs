/*
 * Writes a pair list as "key" elements and reads them back through AddKey, which appends in file
 * order without sorting. CM_ParameterBundle calls both methods through IPairList and says whether
 * the parameter is a trigger, because triggers and plain booleans share one store type.
 */
using System.Numerics;
using System.Xml.Linq;
using XMLExtensions;

namespace Clipmason.core;

public sealed partial class CM_ParamData<T>
{
    /// <summary>One "key" per pair: a trigger's time alone, else "time, value".</summary>
    public void SaveToXML(XElement element, bool isTrigger)
    {
        foreach (var pair in valuePairs)
        {
            // A trigger's value is only its armed state, which EvaluateTrigger clears during
            // replay, so it stays out of the file.
            var text = isTrigger ? pair.time.AsXml() : pair.value switch
            {
                bool flag => $"{pair.time.AsXml()}, {flag.AsXml()}",
                int whole => $"{pair.time.AsXml()}, {whole.ToString(System.Globalization.CultureInfo.InvariantCulture)}",
                float number => new Vector2(pair.time, number).AsXml(),
                _ => pair.time.AsXml(),
            };
            element.Add(new XElement("key", text));
        }
    }

    /// <summary>Triggers come back armed and every one is kept; the other kinds go through run compression.</summary>
    public void LoadFromXML(XElement element, bool isTrigger)
    {
        var refused = 0;
        foreach (var key in element.Elements("key"))
        {
            // The type of T picks the case. A key with a non-finite time fails the guard and is
            // counted under default; a NaN time would otherwise pass as already reached in
            // LastAtOrBefore.
            switch (this)
            {
                case CM_ParamData<bool> flags when key.AsFloatBool() is var read && float.IsFinite(read.f):
                    flags.AddKey(read.f, isTrigger || read.b, forceEntry: isTrigger);
                    break;
                case CM_ParamData<int> wholes when key.AsTimeInt() is var (time, value) && float.IsFinite(time):
                    wholes.AddKey(time, value, forceEntry: false);
                    break;
                case CM_ParamData<float> numbers when key.AsVector2() is var pair && pair.IsFinite():
                    numbers.AddKey(pair.X, pair.Y, forceEntry: false);
                    break;
                default:
                    refused++;
                    break;
            }
        }

        element.TellOfRefusedKeys(refused);
    }
}
