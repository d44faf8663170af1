/*
 * Reads the bundled settings file on awake and has SettingsParser fill the container that Settings
 * exposes. A static flag marks the end of loading and makes a later instance skip the work. A
 * missing or unreadable file is logged and still leads to OnFinishedLoading. Code that waits for
 * settings should check HasFinishedLoading before it subscribes, because the event is not repeated
 * for late subscribers.
 */
using System;
using System.Xml.Linq;
using BrontalEngine.Core.Settings.Parsers;
using BrontalEngine.Debugging;
using Tarnwick.Platform;

namespace BrontalEngine.Core.Settings;

/// <summary>Loads the settings that ship with the build, once. Loading finishes even when it fails.</summary>
public class SettingsManager : Manager<SettingsManager>
{
    public const string SettingsFileName = "Settings";

    [Authored] public bool EnableLogging;

    private readonly SettingsContainer settings = new();

    static SettingsManager() => Statics.Track(typeof(SettingsManager));

    public static event Action? OnFinishedLoading;

    public static SettingsContainer Settings => Instance.settings;

    /// <summary>
    /// The pattern also answers false when Instance is null.
    /// </summary>
    public static bool IsLoggingEnabled => Instance is { EnableLogging: true };

    public static bool HasFinishedLoading { get; set; }

    public override bool IsPersistentManager => true;

    protected override void AwakeManager()
    {
        if (HasFinishedLoading)
        {
            return;
        }

        if (Library.Load<TextResource>(SettingsFileName) is not { } file)
        {
            HvDebug.LogWarning(
                RemoteSettingsManager.LogCategory,
                Verbosity.Detailed,
                () => "Can't load offline settings because no settings file could be found.");
        }
        else if (!TryParse(file.Text))
        {
            BoDebug.LogError("Failed to load offline settings.");
        }

        OnFinishedLoadingInternal();
    }

    protected virtual void OnFinishedLoadingInternal()
    {
        if (!HasFinishedLoading)
        {
            // Set before the event, so that handlers see loading as finished and a nested call
            // does not raise it again.
            HasFinishedLoading = true;
            OnFinishedLoading.RaiseGuarded();
        }
    }

    /// <summary>
    /// Empty text gives false without an exception. Malformed XML makes XDocument.Parse throw,
    /// which is caught here so that AwakeManager still reaches its last step. Values added before a
    /// failure stay in the container.
    /// </summary>
    private bool TryParse(string text)
    {
        if (EnableLogging)
        {
            BoDebug.Log($"Online settings: {text}");
        }

        try
        {
            return text.Length > 0 && new SettingsParser(settings).TryParse(XDocument.Parse(text));
        }
        catch (Exception exception)
        {
            BoDebug.LogError($"Could not parse settings due to an unexpected \"{exception}\".");
            return false;
        }
    }
}
