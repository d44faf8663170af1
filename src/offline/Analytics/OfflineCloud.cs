/*
 * Writes analytics to the journal and serves remote settings as texts from a local JSON file.
 * FetchAndActivateAsync replaces the whole dictionary that Keys and GetValue read, so there are no
 * keys before the first fetch.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Text.Json;
using System.Threading.Tasks;
using Tarnwick.Platform;
using Zarn.Core;

namespace Tarnwick.Offline;

/// <summary>Analytics that go to the journal, and remote settings that come from an optional file in the data folder.</summary>
public sealed class OfflineCloud : IFirebaseSdk
{
    public const string SettingsFileName = "remote-settings.json";

    private readonly Journal analytics = new("analytics");
    private readonly Journal remoteConfig = new("remote-config");
    private Dictionary<string, string> settings = [];

    public IEnumerable<string> Keys => settings.Keys;

    public Task<DependencyStatus> CheckAndFixDependenciesAsync() => Later.Answer(DependencyStatus.Available);

    public Task FetchAndActivateAsync()
    {
        // The file is read within the call, so the new values are in place before the returned
        // task completes.
        settings = ReadSettings();
        remoteConfig.Write("fetch", SettingsFileName, new() { ["keys"] = settings.Count });
        return Later.Answer(true);
    }

    public string GetValue(string key) => settings.GetValueOrDefault(key, "");

    /// <summary>
    /// The first of several parameters with one name wins; without DistinctBy, ToDictionary would
    /// throw on the second.
    /// </summary>
    public void LogEvent(string name, params IReadOnlyList<EventParameter> parameters) =>
        analytics.Write("event", name, parameters.DistinctBy(p => p.Name).ToDictionary(p => p.Name, object? (p) => p.Value));

    public void SetUserProperty(string name, string value) => analytics.Write("user-property", name, new() { ["value"] = value });

    /// <summary>A value that is not a text counts as its JSON.</summary>
    private static string TextOf(JsonElement value) =>
        value.ValueKind is JsonValueKind.String or JsonValueKind.Null ? value.GetString() ?? "" : value.GetRawText();

    private static Dictionary<string, string> ReadSettings()
    {
        var path = Path.Combine(App.DataFolder, SettingsFileName);
        try
        {
            // No bytes and no trouble counts as an empty object, so an absent file gives no
            // warning. With trouble, the exception leads to the warning below.
            var bytes = PlainFile.Read(path, out var trouble) ?? (trouble is null ? "{}"u8.ToArray() : throw new IOException(trouble));
            var values = JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(bytes);
            // A file holding just the JSON null deserializes to null and is rejected here.
            // Otherwise values become texts: 5 turns into "5" and true into "true".
            return values?.ToDictionary(pair => pair.Key, pair => TextOf(pair.Value)) ?? throw new JsonException("It holds no object.");
        }
        catch (Exception exception)
            when (exception is JsonException or InvalidOperationException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"\"{SettingsFileName}\" is ignored because it cannot be read: {exception.Message}");
            // The caller assigns this result, so a failed read also discards the settings of an
            // earlier fetch.
            return [];
        }
    }
}
