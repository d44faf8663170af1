using System;
using System.Buffers;
using System.Collections.Generic;
using System.Collections.ObjectModel;
using System.IO;
using System.Text.Json;

namespace Tarnwick.Platform;

/// <summary>
/// One JSON object in the data folder, read on construction and written only on <see cref="Save"/>. A save reuses its buffers, so
/// that saving in the middle of a match allocates nothing.
/// </summary>
public abstract class KeyValueFile<TValue> : IStoredFile where TValue : class
{
    private static readonly JsonWriterOptions WriterOptions = new() { Indented = true };

    /// <summary>In ordinal order of the keys, which is the order of the file; a sorted list walks without allocating.</summary>
    private readonly SortedList<string, TValue> values;
    private readonly ReadOnlyCollection<string> keys;
    private readonly Action<Utf8JsonWriter, TValue> writeValue;
    private readonly HashSet<string> keysOnDisk;
    private readonly IStoredFile[] alone;
    private readonly ArrayBufferWriter<byte> buffer = new();
    private Utf8JsonWriter? writer;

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
        values = SafeFile.Read(
            Path, bytes => Parse(bytes, readValue, readLeniently), parsed => parsed.Count == 0, out var unreadable, out var lost)
            ?? new(StringComparer.Ordinal);
        Unreadable = unreadable;
        if (unreadable is not null)
        {
            SaveHealth.Report(StoredFiles.UnreadableProblem(this));
        }
        else if (lost is not null)
        {
            SaveHealth.ReportUnread(lost);
        }

        keys = new ReadOnlyCollection<string>(values.Keys);
        keysOnDisk = new HashSet<string>(values.Keys, StringComparer.Ordinal);
        alone = [this];
        hasChanges = values.Count > 0 && !File.Exists(Path);
    }

    public IReadOnlyCollection<string> Keys => keys;

    public string Path { get; }

    public string? Unreadable { get; }

    /// <summary>A clearing, or a save that keeps less than half of the keys on the disk.</summary>
    bool IStoredFile.DropsMuch
    {
        get
        {
            var dropped = 0;
            foreach (var key in keysOnDisk)
            {
                dropped += values.ContainsKey(key) ? 0 : 1;
            }

            return dropped > 0 && (wasCleared || 2 * dropped > keysOnDisk.Count);
        }
    }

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
    public bool Save() => !hasChanges || StoredFiles.Save(alone);

    /// <summary>The bytes stay valid until the next call.</summary>
    ReadOnlyMemory<byte> IStoredFile.Serialise()
    {
        buffer.ResetWrittenCount();
        writer ??= new Utf8JsonWriter(buffer, WriterOptions);
        writer.Reset();
        writer.WriteStartObject();
        for (var i = 0; i < values.Count; i++)
        {
            if (!runOnly.Contains(values.GetKeyAtIndex(i)))
            {
                writer.WritePropertyName(values.GetKeyAtIndex(i));
                writeValue(writer, values.GetValueAtIndex(i));
            }
        }

        writer.WriteEndObject();
        writer.Flush();
        return buffer.WrittenMemory;
    }

    void IStoredFile.Saved()
    {
        (hasChanges, wasCleared) = (false, false);
        keysOnDisk.Clear();
        for (var i = 0; i < values.Count; i++)
        {
            if (!runOnly.Contains(values.GetKeyAtIndex(i)))
            {
                keysOnDisk.Add(values.GetKeyAtIndex(i));
            }
        }
    }

    private SortedList<string, TValue>? Parse(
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
        SortedList<string, TValue> parsed = new(StringComparer.Ordinal);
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
