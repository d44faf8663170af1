using System;
using System.Collections.Generic;
using System.Linq;

namespace BrontalEngine.Core.Settings;

/// <summary>Something that hands fresh values to the callbacks bound to it.</summary>
public interface ISettingsBinder
{
    void PushValues();
}

/// <summary>The callbacks bound to settings of one type. A callback hears nothing of a key that the service lacks.</summary>
public sealed class SettingBinder<T>(Func<string, bool> hasSettingHandler, Func<string, T> fetchHandler) : ISettingsBinder
{
    private readonly OrderedDictionary<string, Action<T>?> callbacksByKey = [];

    public bool HasSetting(string key) => hasSettingHandler(key);

    /// <summary>The callback gets the current value at once.</summary>
    public void Bind(string key, Action<T> callback)
    {
        PushValues(key, callback);
        callbacksByKey[key] = callbacksByKey.GetValueOrDefault(key) + callback;
    }

    public void Unbind(string key, Action<T> callback)
    {
        if (callbacksByKey.TryGetValue(key, out var callbacks))
        {
            callbacksByKey[key] = callbacks - callback;
        }
    }

    public void PushValues()
    {
        // A snapshot, because a callback may bind and unbind.
        foreach (var key in callbacksByKey.Keys.ToArray())
        {
            PushValues(key);
        }
    }

    public void PushValues(string key) => PushValues(key, callbacksByKey.GetValueOrDefault(key));

    public void PushValues(string key, Action<T>? callbacks)
    {
        if (HasSetting(key))
        {
            callbacks?.Invoke(fetchHandler(key));
        }
    }
}
