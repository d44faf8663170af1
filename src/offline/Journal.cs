using System.Collections.Generic;
using System.IO;
using System.Text.Json;
using System.Text.Json.Serialization;
using Tarnwick.Platform;

namespace Tarnwick.Offline;

/// <summary>
/// Where the stand-ins write down what an outside service would have been told: services.jsonl in the data folder,
/// one JSON object a line. Keys and other secrets do not belong in it.
/// </summary>
public sealed class Journal(string service)
{
    public const string FileName = "services.jsonl";

    private static readonly JsonSerializerOptions Format = new() { NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals };

    private static bool isTroubleTold;

    static Journal() => Statics.Track(typeof(Journal));

    /// <summary>Parameter values are texts, numbers and flags.</summary>
    public void Write(string operation, string name = "", Dictionary<string, object?>? parameters = null)
    {
        var file = new BoundedFile(Path.Combine(App.DataFolder, FileName));
        if (!file.AppendLine(JsonSerializer.Serialize(new { service, operation, name, parameters = parameters ?? [] }, Format))
            && !isTroubleTold)
        {
            isTroubleTold = true;
            Log.Warning($"\"{FileName}\" cannot be written because {file.Trouble}.");
        }
    }
}
