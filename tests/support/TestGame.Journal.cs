using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Text.Json;

namespace Tarnwick.Testing;

/// <summary>One thing that an offline stand-in was told.</summary>
public sealed record JournalLine(string Service, string Operation, string Name, Dictionary<string, JsonElement> Parameters)
{
    public string this[string parameter] => Parameters[parameter].ToString();
}

/// <summary>What the outside services would have heard, read back from the stand-ins' journal, and what they would answer.</summary>
public sealed partial class TestGame
{
    public List<JournalLine> Journal => Path.Combine(DataFolder, "services.jsonl") is var path && File.Exists(path)
        ? [.. File.ReadLines(path).Select(line => JsonSerializer.Deserialize<JournalLine>(line, JsonSerializerOptions.Web)!)]
        : [];

    public List<JournalLine> AnalyticsEvents => Journal.FindAll(line => line is { Service: "analytics", Operation: "event" });

    /// <summary>The names of the analytics events that begin like this, in order.</summary>
    public string[] EventNames(string prefix = "") => [.. AnalyticsEvents.Select(line => line.Name).Where(name => name.StartsWith(prefix))];

    /// <summary>Lays the remote settings, a JSON object, into a data folder before the game starts.</summary>
    public static Action<string> RemoteSettings(string json) =>
        folder => File.WriteAllText(Path.Combine(folder, "remote-settings.json"), json);
}
