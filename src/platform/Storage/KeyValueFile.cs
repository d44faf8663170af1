using System;
using System.Buffers;
using System.Collections.Generic;
using System.IO;
using System.Text.Json;

namespace Tarnwick.Platform;

/// <summary>One JSON object in the data folder, read on construction and written only on <see cref="Save"/>.</summary>
public abstract class KeyValueFile<TValue> where TValue : class
{
    private readonly string path;
    private readonly SortedDictionary<string, TValue> values;
    private readonly Action<Utf8JsonWriter, TValue> writeValue;
    private bool hasChanges;

    private protected KeyValueFile(string fileName, Func<JsonElement, TValue?> readValue, Action<Utf8JsonWriter, TValue> writeValue)
    {
        path = Path.Combine(App.DataFolder, fileName);
        this.writeValue = writeValue;
        values = SafeFile.Read(path, bytes => Parse(bytes, readValue)) ?? new(StringComparer.Ordinal);
        hasChanges = values.Count > 0 && !File.Exists(path);
    }

    public IReadOnlyCollection<string> Keys => values.Keys;

    public bool Has(string key) => values.ContainsKey(key);

    public TValue? Get(string key) => values.GetValueOrDefault(key);

    public void Set(string key, TValue value)
    {
        hasChanges |= !value.Equals(Get(key));
        values[key] = value;
    }

    public void Remove(string key) => hasChanges |= values.Remove(key);

    public void Clear()
    {
        hasChanges |= values.Count > 0;
        values.Clear();
    }

    /// <summary>Writes the file if anything changed. False (and a logged error) when that fails; the next save tries again.</summary>
    public bool Save()
    {
        hasChanges = hasChanges && !SafeFile.Write(path, Serialise());
        return !hasChanges;
    }

    private ReadOnlySpan<byte> Serialise()
    {
        var buffer = new ArrayBufferWriter<byte>();
        using var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true });
        writer.WriteStartObject();
        foreach (var (key, value) in values)
        {
            writer.WritePropertyName(key);
            writeValue(writer, value);
        }

        writer.WriteEndObject();
        writer.Flush();
        return buffer.WrittenSpan;
    }

    private SortedDictionary<string, TValue>? Parse(byte[] bytes, Func<JsonElement, TValue?> readValue)
    {
        using var document = JsonDocument.Parse(bytes);
        if (document.RootElement.ValueKind != JsonValueKind.Object)
        {
            return null;
        }

        SortedDictionary<string, TValue> parsed = new(StringComparer.Ordinal);
        foreach (var entry in document.RootElement.EnumerateObject())
        {
            if (readValue(entry.Value) is { } value)
            {
                parsed[entry.Name] = value;
            }
            else
            {
                Log.Warning($"\"{Path.GetFileName(path)}\" holds an unusable value for \"{entry.Name}\"; it is ignored.");
            }
        }

        return parsed;
    }
}
