/*
 * Defines what a settings adapter offers: a key test, typed lookups, loading of defaults and an
 * event for changed values. RemoteSettingsManager builds its binders on the lookups and listens to
 * the event.
 */
using System;
using Tarnwick.Platform;

namespace BrontalEngine.Core.Settings;

/// <summary>The adapter to one remote-settings service.</summary>
public abstract class RemoteSettingsIntegration : Component
{
    /// <summary>The service's values have changed.</summary>
    public event Action? OnSettingsDirty;

    /// <summary>
    /// Hands the assets over one by one in array order, through the abstract overload.
    /// </summary>
    public void LoadDefaults(RemoteSettingsDefaults[] defaults) => Array.ForEach(defaults, LoadDefaults);

    public abstract void LoadDefaults(RemoteSettingsDefaults defaults);

    public abstract bool HasSetting(string key);

    public abstract bool GetBool(string key);

    public abstract int GetInt(string key);

    public abstract long GetLong(string key);

    public abstract float GetFloat(string key);

    public abstract double GetDouble(string key);

    public abstract string? GetString(string key);

    public void FireSettingsDirty() => OnSettingsDirty?.Invoke();
}
