using System;
using System.Collections.Generic;
using System.Text.Json;

namespace Tarnwick.Platform;

/// <summary>Texts by key, kept in the file "name.dat".</summary>
public sealed class SaveContainer : KeyValueFile<string>
{
    private static readonly Dictionary<string, SaveContainer> Opened = [];

    static SaveContainer() => Statics.Track(typeof(SaveContainer));

    // Escaping the name's separators keeps it inside the data folder, and different names in different files.
    private SaveContainer(string name) : base(
        Uri.EscapeDataString(name) + ".dat",
        element => element.ValueKind == JsonValueKind.String ? element.GetString() : null,
        (writer, text) => writer.WriteStringValue(text),
        ReadLeniently)
    {
    }

    /// <summary>A number stands for its text, and true and false for the texts that stored booleans have.</summary>
    private static string? ReadLeniently(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.Number => element.GetRawText(),
        JsonValueKind.True => "1",
        JsonValueKind.False => "0",
        _ => null,
    };

    /// <summary>The application's one container of that name, empty when it has no file yet.</summary>
    public static SaveContainer Open(string name) =>
        Opened.TryGetValue(name, out var container) ? container : Opened[name] = new SaveContainer(name);
}
