using System.Collections.Generic;
using System.Diagnostics.CodeAnalysis;
using BrontalEngine.Ads;

namespace BrontalEngine.Core.Settings;

/// <summary>Text values by id, with subscriptions that last for the whole run.</summary>
public sealed class SettingsContainer
{
    private readonly Dictionary<string, string> settingsById = [];
    private readonly Dictionary<string, SubscriptionBucket> subscriptionsBySettingId = [];

    public delegate void SettingChangedHandler(string oldValue, string newValue);

    public List<AdPlacement> AdPlacements { get; set; } = [];

    /// <summary>Notifies the subscribers even when the value stays the same.</summary>
    public void AddSetting(string id, string value)
    {
        var oldValue = GetSetting(id, "");
        settingsById[id] = value;
        BucketOf(id).Notify(oldValue, value);
    }

    public void RemoveSetting(string id) => settingsById.Remove(id);

    public string GetSetting(string id, string fallback) => settingsById.GetValueOrDefault(id, fallback);

    public bool TryGetSetting(string id, [NotNullWhen(true)] out string? value) => settingsById.TryGetValue(id, out value);

    public Dictionary<string, string> GetSettings() => settingsById;

    /// <summary>The callback is also called at once, with the current value as both the old and the new one.</summary>
    public void Subscribe(string id, SettingChangedHandler? callback)
    {
        if (callback is not null)
        {
            BucketOf(id).AddListener(callback);
            var current = GetSetting(id, "");
            callback(current, current);
        }
    }

    public void AddAdPlacement(AdPlacement placement) => AdPlacements.Add(placement);

    private SubscriptionBucket BucketOf(string id) =>
        subscriptionsBySettingId.GetValueOrDefault(id) ?? (subscriptionsBySettingId[id] = new SubscriptionBucket());

    private sealed class SubscriptionBucket
    {
        private readonly List<SettingChangedHandler> listeners = [];

        public void AddListener(SettingChangedHandler listener) => listeners.Add(listener);

        public void Notify(string oldValue, string newValue)
        {
            // By index, because a listener may subscribe another.
            for (var i = 0; i < listeners.Count; i++)
            {
                listeners[i](oldValue, newValue);
            }
        }
    }
}
