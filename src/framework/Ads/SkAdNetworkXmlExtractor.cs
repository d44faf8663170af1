using System.Linq;
using System.Xml.Linq;
using Tarnwick.Platform;

namespace BrontalEngine.Ads.Tools;

/// <summary>A developer's tool that logs the ad-network identifiers of an XML list, one a line.</summary>
public class SkAdNetworkXmlExtractor : Component
{
    [Authored] public TextResource? Input;

    public void Parse()
    {
        if (Input is null)
        {
            Log.Error("No input provided.");
        }
        else if (XDocument.Parse(Input.Text).Root is { } root)
        {
            var ids = root.Elements().Select(entry => entry.Element("string")?.Value).Where(id => !string.IsNullOrEmpty(id));
            Log.Info(string.Concat(ids.Select(id => id + "\n")));
        }
        else
        {
            Log.Error("No root element found.");
        }
    }
}
