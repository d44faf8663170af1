using System;
using System.Buffers;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Text.Json;

namespace Tarnwick.Platform;

/// <summary>One JSON object in the data folder, read on construction and written only on <see cref="Save"/>.</summary>
public abstract class KeyValueFile<TValue> : IStoredFile where TValue : class
{
    private readonly SortedDictionary<string, TValue> values;
    private readonly Action<Utf8JsonWriter, TValue> writeValue;
    private HashSet<string> keysOnDisk;
    private bool hasChanges;
    private bool wasCleared;

    /// <param name="readValue">Answers null for a value of the wrong type.</param>
    /// <param name="readLeniently">Makes what it can of such a value; the log names each one.</param>
    private protected KeyValueFile(
        string fileName,
        Func<JsonElement, TValue?> readValue,
        Action<Utf8JsonWriter, TValue> writeValue,
        Func<JsonElement, TValue?>? readLeniently = null)
    {
        Path = System.IO.Path.Combine(App.DataFolder, fileName);
        this.writeValue = writeValue;
        values = SafeFile.Read(Path, bytes => Parse(bytes, readValue, readLeniently), parsed => parsed.Count == 0, out var unreadable)
            ?? new(StringComparer.Ordinal);
        Unreadable = unreadable;
        if (unreadable is not null)
        {
            SaveHealth.Report(StoredFiles.UnreadableProblem(this));
        }
        keysOnDisk = [.. values.Keys];
        hasChanges = values.Count > 0 && !File.Exists(Path);
    }

    public IReadOnlyCollection<string> Keys => values.Keys;

    public string Path { get; }

    public string? Unreadable { get; }

    /// <summary>A clearing, or a save that keeps less than half of the keys on the disk.</summary>
    bool IStoredFile.DropsMuch =>
        keysOnDisk.Count(key => !values.ContainsKey(key)) is var dropped and > 0 && (wasCleared || 2 * dropped > keysOnDisk.Count);

    bool IStoredFile.IsEmpty => values.Count == 0;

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
        wasCleared |= values.Count > 0;
        hasChanges |= values.Count > 0;
        values.Clear();
    }

    /// <summary>
    /// Writes the file if anything changed, or inside a <see cref="SaveBatch"/> when it closes. False (and a logged error) when that
    /// fails; the next save tries again.
    /// </summary>
    public bool Save() => !hasChanges || StoredFiles.Save([this]);

    byte[] IStoredFile.Serialise()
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
        return buffer.WrittenSpan.ToArray();
    }

    void IStoredFile.Saved() => (hasChanges, wasCleared, keysOnDisk) = (false, false, [.. values.Keys]);

    private SortedDictionary<string, TValue>? Parse(
        byte[] bytes,
        Func<JsonElement, TValue?> readValue,
        Func<JsonElement, TValue?>? readLeniently)
    {
        using var document = JsonDocument.Parse(bytes);
        if (document.RootElement.ValueKind != JsonValueKind.Object)
        {
            return null;
        }

        var file = System.IO.Path.GetFileName(Path);
        SortedDictionary<string, TValue> parsed = new(StringComparer.Ordinal);
        foreach (var entry in document.RootElement.EnumerateObject())
        {
            if (readValue(entry.Value) is { } value)
            {
                parsed[entry.Name] = value;
            }
            else if (readLeniently?.Invoke(entry.Value) is { } understood)
            {
                parsed[entry.Name] = understood;
                Log.Warning($"\"{file}\" holds {entry.Value.GetRawText()} for \"{entry.Name}\", of the wrong type; it is read as {understood}.");
            }
            else
            {
                Log.Warning($"\"{file}\" holds an unusable value for \"{entry.Name}\"; it is ignored.");
            }
        }

        return parsed;
    }
}
