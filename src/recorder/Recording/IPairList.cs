using System.Xml.Linq;

namespace Clipmason.core;

/// <summary>What the bundle needs of a pair list whatever its value type.</summary>
internal interface IPairList
{
    float duration { get; }

    void SaveToXML(XElement element, bool isTrigger);

    void LoadFromXML(XElement element, bool isTrigger);
}
