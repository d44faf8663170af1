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
        (writer, text) => writer.WriteStringValue(text))
    {
    }

    /// <summary>The application's one container of that name, empty when it has no file yet.</summary>
    public static SaveContainer Open(string name) =>
        Opened.TryGetValue(name, out var container) ? container : Opened[name] = new SaveContainer(name);
}
