/*
 * Connects an optional settings adapter to typed callbacks. On awake it copies the authored
 * prefab, listens to its change event, builds one SettingBinder for each value type and loads the
 * default assets. A Bind or Unbind call finds the binder of its type and passes the key and
 * callback on. When the adapter reports a change, OnSettingsDirty makes the binders push their
 * current values again.
 */
using System;
using BrontalEngine.Debugging;
using BrontalEngine.Tools;
using Tarnwick.Platform;

namespace BrontalEngine.Core.Settings;

/// <summary>Calls bound callbacks with a setting's value, at once and after each change. Without an adapter it does nothing.</summary>
public class RemoteSettingsManager : Manager<RemoteSettingsManager>
{
    public const string DefaultSettingsPath = "Settings";

    public static readonly LogCategory LogCategory = new("remote_settings", "Remote Settings");

    [Authored] public RemoteSettingsIntegration? IntegrationPrefab;

    private RemoteSettingsIntegration? integration;
    private ISettingsBinder[] settingsBinders = [];

    public override bool IsPersistentManager => true;

    /// <summary>
    /// While this is false, HasSetting answers false and both Bind and Unbind calls are ignored.
    /// OnSettingsDirty does not look at it, so callbacks that are already bound still get pushes.
    /// </summary>
    public bool AreRemoteSettingsEnabled { get; set; }

    /// <summary>
    /// Comparing with true turns the null of a missing adapter into false.
    /// </summary>
    public bool HasSetting(string key) => AreRemoteSettingsEnabled && integration?.HasSetting(key) == true;

    /// <summary>
    /// Needs AwakeManager to have run: before that there is no binder, and the callback is dropped,
    /// not queued.
    /// </summary>
    public void BindBool(string key, Action<bool> callback) => Binder<bool>()?.Bind(key, callback);

    public void BindInt(string key, Action<int> callback) => Binder<int>()?.Bind(key, callback);

    public void BindLong(string key, Action<long> callback) => Binder<long>()?.Bind(key, callback);

    public void BindFloat(string key, Action<float> callback) => Binder<float>()?.Bind(key, callback);

    public void BindDouble(string key, Action<double> callback) => Binder<double>()?.Bind(key, callback);

    public void BindString(string key, Action<string?> callback) => Binder<string?>()?.Bind(key, callback);

    public void UnbindBool(string key, Action<bool> callback) => Binder<bool>()?.Unbind(key, callback);

    public void UnbindInt(string key, Action<int> callback) => Binder<int>()?.Unbind(key, callback);

    public void UnbindLong(string key, Action<long> callback) => Binder<long>()?.Unbind(key, callback);

    public void UnbindFloat(string key, Action<float> callback) => Binder<float>()?.Unbind(key, callback);

    public void UnbindDouble(string key, Action<double> callback) => Binder<double>()?.Unbind(key, callback);

    public void UnbindString(string key, Action<string?> callback) => Binder<string?>()?.Unbind(key, callback);

    public void OnSettingsDirty() => Array.ForEach(settingsBinders, static binder => binder.PushValues());

    /// <summary>
    /// Without an adapter the null-conditional call also skips its argument, so the assets are not
    /// loaded either.
    /// </summary>
    protected virtual void LoadDefaultSettings() =>
        integration?.LoadDefaults(ResourcesManager.LoadAll<RemoteSettingsDefaults>(DefaultSettingsPath));

    protected override void AwakeManager()
    {
        integration = LoadIntegration();
        if (integration is null)
        {
            return;
        }

        AreRemoteSettingsEnabled = true;
        integration.OnSettingsDirty += OnSettingsDirty;
        // The delegates are bound to this adapter instance, so a binder reads the current value at
        // each push and keeps no copy of it.
        settingsBinders =
        [
            new SettingBinder<bool>(integration.HasSetting, integration.GetBool),
            new SettingBinder<int>(integration.HasSetting, integration.GetInt),
            new SettingBinder<long>(integration.HasSetting, integration.GetLong),
            new SettingBinder<float>(integration.HasSetting, integration.GetFloat),
            new SettingBinder<double>(integration.HasSetting, integration.GetDouble),
            new SettingBinder<string?>(integration.HasSetting, integration.GetString),
        ];
        // Comes last, so that an adapter which reports a change while it takes in the defaults
        // finds the handler attached and the binders in place.
        LoadDefaultSettings();
    }

    /// <summary>
    /// Matches on the exact generic type: Binder of int finds the int binder, not the long one. A
    /// new value type needs its own entry in settingsBinders, or its calls find null and do
    /// nothing.
    /// </summary>
    private SettingBinder<T>? Binder<T>() =>
        AreRemoteSettingsEnabled ? (SettingBinder<T>?)Array.Find(settingsBinders, static binder => binder is SettingBinder<T>) : null;

    /// <summary>
    /// An exception while the prefab is copied is logged and becomes null, which AwakeManager
    /// treats like an unassigned prefab.
    /// </summary>
    private RemoteSettingsIntegration? LoadIntegration()
    {
        try
        {
            return IntegrationPrefab?.CreateCopy(Transform);
        }
        catch (Exception exception)
        {
            BoDebug.LogError($"Encountered unexpected \"{exception}\" whilst loading remote settings integration "
                + $"\"{IntegrationPrefab?.ObjectName}\". Stack trace: {exception.StackTrace}");
            return null;
        }
    }
}
