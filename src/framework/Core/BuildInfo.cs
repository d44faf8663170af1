/*
 * Loads an XML text resource and turns its elements into typed properties. The core owns an
 * instance and calls the public Read during start-up; that parses the text and hands the root
 * element to the private Read, which assigns the properties. Integer and Flag give null for an
 * element that is missing or not a whole number, and the property then keeps its current value.
 */
using System.Xml;
using System.Xml.Linq;
using Tarnwick.Platform;

namespace BrontalEngine.Core.Building;

/// <summary>The store that a build is made for.</summary>
public enum BuildPlatform
{
    None = -1,
    GooglePlay,
    Amazon,
    AndroidOther,
    iOS,
    Standalone,
    WSA,
    WebGL,
}

/// <summary>Facts about the build, read from the "BuildInfo" document. Whatever cannot be read keeps its default.</summary>
public sealed class BuildInfo
{
    public const string XmlNameRoot = "Halvane";
    public const string XmlNameVersion = "Version";
    public const string XmlNameUseBilling = "UseBilling";
    public const string XmlNameUseAssetBundles = "UseAssetBundles";
    public const string XmlNamePlatform = "Platform";
    public const string XmlFileName = "BuildInfo";

    public static BuildInfo Instance => BrontalCore.BuildInfo;

    public static string ResourcesPath => App.DataFolder + "/Resources";

    public static string BuildInfoFilePathAbsolute => $"{ResourcesPath}/{XmlFileName}.xml";

    public static string BuildInfoFilePathRelative => $"Assets/Resources/{XmlFileName}.xml";

    public string Version { get; set; } = "";

    public bool UseBilling { get; set; } = true;

    public bool UseAssetBundles { get; set; }

    public BuildPlatform Platform { get; private set; } = BuildPlatform.None;

    public void Read()
    {
        if (Library.Load<TextResource>(XmlFileName) is not { } resource)
        {
            Log.Warning("No build info found.");
            return;
        }

        // Only malformed XML is handled here; another exception passes to the caller, where the
        // core logs it as a warning.
        try
        {
            Read(XDocument.Parse(resource.Text).Root);
        }
        catch (XmlException exception)
        {
            Log.Error("There was an unexpected exception whilst parsing the build metadata.");
            Log.Exception(exception);
        }
    }

    private static int? Integer(XElement root, string name) => int.TryParse(root.Element(name)?.Value, out var value) ? value : null;

    /// <summary>
    /// Only 1 counts as true: 0 or 7 gives false, while the word "true" does not parse and gives
    /// null.
    /// </summary>
    private static bool? Flag(XElement root, string name) => Integer(root, name) is { } value ? value == 1 : null;

    private void Read(XElement? root)
    {
        if (root is null)
        {
            Log.Error("Failed to deserialize build meta: root could not be found.");
            return;
        }

        Version = root.Element(XmlNameVersion)?.Value ?? Version;
        UseBilling = Flag(root, XmlNameUseBilling) ?? UseBilling;
        UseAssetBundles = Flag(root, XmlNameUseAssetBundles) ?? UseAssetBundles;
        // The document holds the enum's number, so 3 becomes iOS. Reordering the members would
        // change what existing documents mean.
        Platform = (BuildPlatform?)Integer(root, XmlNamePlatform) ?? Platform;
    }
}
