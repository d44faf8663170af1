/*
 * Turns the bundle into "parameter" elements and back. Saving writes name, kind and keys, with one
 * named "vector" per curve where the store is an array. Loading registers the name first, which
 * creates the matching store, and then hands the element to that store to read its own keys. Keys
 * are added to whatever the store already holds, since nothing is cleared beforehand.
 */
using System;
using System.Xml.Linq;
using Tarnwick.Platform;

namespace Clipmason.core;

public sealed partial class CM_ParameterBundle
{
    private static readonly string[] VectorNames = ["x", "y", "z", "w"];
    private static readonly string[] TransformNames = ["tx", "ty", "tz", "rx", "ry", "rz", "rw", "sx", "sy", "sz"];

    /// <summary>The kind of that exact member name; any other text logs and gives <see cref="EParamType.ptFloat"/>.</summary>
    public static EParamType TypeNameToType(string? name)
    {
        // IsDefined accepts only an exact, case-sensitive member name. TryParse alone would also
        // take numeric text such as "3".
        if (name is not null && Enum.IsDefined(typeof(EParamType), name) && Enum.TryParse<EParamType>(name, out var type))
        {
            return type;
        }

        Log.Info($"unknown type: {name}");
        return EParamType.ptFloat;
    }

    public void SaveToXML(XElement root)
    {
        foreach (var (name, parameter) in parameters)
        {
            var element = new XElement("parameter", new XAttribute("name", name), new XAttribute("type", parameter.type.ToString()));
            switch (parameter.data)
            {
                case IPairList pairs:
                    pairs.SaveToXML(element, parameter.type == EParamType.ptTrigger);
                    break;
                case CM_CurveData curve:
                    curve.SaveToXML(element);
                    break;
                case CM_CurveData[] curves:
                    // Ten curves mean a transform; arrays of two, three or four use that many of
                    // the leading names in VectorNames.
                    var names = curves.Length == 10 ? TransformNames : VectorNames;
                    for (var i = 0; i < curves.Length; i++)
                    {
                        var vector = new XElement("vector", new XAttribute("name", names[i]));
                        curves[i].SaveToXML(vector);
                        element.Add(vector);
                    }

                    break;
            }

            root.Add(element);
        }
    }

    /// <summary>Registers each parameter of the file and adds its keys, unless the name was registered before with another kind.</summary>
    public void LoadFromXML(XElement root)
    {
        foreach (var element in root.Elements("parameter"))
        {
            var name = (string?)element.Attribute("name") ?? "";
            var type = TypeNameToType((string?)element.Attribute("type"));
            RegisterParameter(name, type);
            // RegisterParameter leaves an earlier kind in place, so the kind is compared again
            // here; keys of another kind would not fit the existing store.
            if (!parameters.TryGetValue(name, out var parameter) || parameter.type != type)
            {
                continue;
            }

            switch (parameter.data)
            {
                case IPairList pairs:
                    pairs.LoadFromXML(element, type == EParamType.ptTrigger);
                    break;
                case CM_CurveData curve:
                    curve.LoadFromXML(element);
                    break;
                case CM_CurveData[]:
                    ReadCurveVectors(parameter, element);
                    break;
            }
        }
    }

    /// <summary>Loads each named "vector" into its curve; x to w and tx to sz name curves 0 to 3 and 0 to 9.</summary>
    public static void ReadCurveVectors(CM_Parameter parameter, XElement element)
    {
        var curves = (CM_CurveData[])parameter.data;
        foreach (var vector in element.Elements("vector"))
        {
            var name = (string?)vector.Attribute("name");
            var index = Array.IndexOf(VectorNames, name);
            // The two name sets do not overlap, so trying one after the other is unambiguous. "rz"
            // is absent from the first and gives 5 in the second, which a transform has but a
            // three-curve parameter skips by the range check below. A missing name gives -1 twice
            // and is skipped too.
            if (index < 0)
            {
                index = Array.IndexOf(TransformNames, name);
            }

            if (index >= 0 && index < curves.Length)
            {
                curves[index].LoadFromXML(vector);
            }
        }
    }
}
