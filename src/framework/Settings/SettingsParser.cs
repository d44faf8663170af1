/*
 * Walks an XML document with a settings root, a properties element and prop children, and adds
 * each name and value to the container it was given. Subscribers of the container are notified
 * during the walk, and a repeated name keeps its last value.
 */
using System.Xml.Linq;
using Tarnwick.Platform;

namespace BrontalEngine.Core.Settings.Parsers;

/// <summary>Reads a settings document into a container.</summary>
public sealed class SettingsParser(SettingsContainer settingsContainer)
{
    public const string RootElementName = "settings";
    public const string SettingsElementName = "properties";
    public const string SettingElementName = "prop";

    /// <summary>
    /// Names are case-sensitive and include the XML namespace, so a root named "Settings" or one in
    /// a namespace is refused.
    /// </summary>
    public bool IsCompatible(XDocument document) => document.Root?.Name == RootElementName;

    public bool TryParse(XDocument document)
    {
        if (!IsCompatible(document))
        {
            return false;
        }

        if (document.Root?.Element(SettingsElementName) is not { } properties)
        {
            Log.Error($"Settings element \"{SettingsElementName}\" could not be found.");
            return false;
        }

        foreach (var setting in properties.Elements(SettingElementName))
        {
            // An element without either attribute is skipped silently and does not fail the parse;
            // an empty value is still added.
            if (setting.Attribute("name") is { } name && setting.Attribute("value") is { } value)
            {
                AddSetting(name.Value, value.Value);
            }
        }

        if (SettingsManager.IsLoggingEnabled)
        {
            Log.Info($"Loaded {settingsContainer.GetSettings().Count} global setting(s) "
                + $"and {settingsContainer.AdPlacements.Count} ad placement(s).");
        }

        return true;
    }

    public void AddSetting(string id, string value) => settingsContainer.AddSetting(id, value);
}
