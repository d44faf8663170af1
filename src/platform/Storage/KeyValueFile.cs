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

    /// <summary>Keys held for this run only: never written, so neither a later run nor the save's safety check sees them.</summary>
    private readonly HashSet<string> runOnly = new(StringComparer.Ordinal);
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

    bool IStoredFile.IsEmpty => values.Count == runOnly.Count;

    public bool Has(string key) => values.ContainsKey(key);

    public TValue? Get(string key) => values.GetValueOrDefault(key);

    public void Set(string key, TValue value)
    {
        hasChanges |= runOnly.Remove(key) | !value.Equals(Get(key));
        values[key] = value;
    }

    /// <summary>Holds the value for this run only; a key of the same name on the disk goes at the next save.</summary>
    public void SetForRun(string key, TValue value)
    {
        hasChanges |= keysOnDisk.Contains(key);
        values[key] = value;
        runOnly.Add(key);
    }

    public void Remove(string key) => hasChanges |= values.Remove(key) && !runOnly.Remove(key);

    public void Clear()
    {
        wasCleared |= values.Count > runOnly.Count;
        hasChanges |= values.Count > runOnly.Count;
        values.Clear();
        runOnly.Clear();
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
        foreach (var (key, value) in values.Where(pair => !runOnly.Contains(pair.Key)))
        {
            writer.WritePropertyName(key);
            writeValue(writer, value);
        }

        writer.WriteEndObject();
        writer.Flush();
        return buffer.WrittenSpan.ToArray();
    }

    void IStoredFile.Saved() => (hasChanges, wasCleared, keysOnDisk) = (false, false, [.. values.Keys.Except(runOnly)]);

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
