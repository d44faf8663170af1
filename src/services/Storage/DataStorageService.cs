/*
 * Stores and reads values as text under a container and a key. The static methods forward to the
 * instance set in OnWake, and its underscore-named methods pass the call to the source, which is
 * looked up at first use and then kept. TextValues turns numbers and booleans into text and back,
 * so a source deals only in strings. Callers that want their writes kept follow them with Save for
 * the same container.
 */
using System.Linq;
using Tarnwick.Platform;

namespace Zarn.Core;

/// <summary>
/// Texts by key in named containers; the forms without a container use the game's own. Nothing reaches a file until its
/// container is saved. Without the service, reads answer their defaults and writes are dropped.
/// </summary>
public class DataStorageService() : ServiceBase<DataStorageSourceBase>(singleSource: true)
{
    /// <summary>
    /// Part of the stored data: with another value, entries saved under the old name would no
    /// longer be found.
    /// </summary>
    public const string DEFAULT_CONTAINER = "__default";

    private static readonly string[] SourcePaths = ["Services/localDataStorage", "_Services/localDataStorage", "Zarn/localDataStorage"];

    private static DataStorageService? _instance;

    private DataStorageSourceBase? _storageSource;

    static DataStorageService() => Statics.Track(typeof(DataStorageService));

    private DataStorageSourceBase? Source
    {
        get
        {
            // A source from GetTypedSource goes before the library paths. Select is lazy, so
            // loading stops at the first path that yields a source. A failed search is not
            // remembered: the next use searches and warns again.
            _storageSource ??= GetTypedSource()
                ?? SourcePaths.Select(Library.Load<DataStorageSourceBase>).FirstOrDefault(found => found is not null);
            if (_storageSource is null)
            {
                Log.Warning("Couldn't load localStorage.");
            }

            return _storageSource;
        }
    }

    /// <summary>
    /// The number of texts decides what the first one means: with two it is the key, in the default
    /// container, and with three it is the container.
    /// </summary>
    public static string GetString(string key, string defaultValue) => GetString(DEFAULT_CONTAINER, key, defaultValue);

    public static int GetInt(string key, int defaultValue) => GetInt(DEFAULT_CONTAINER, key, defaultValue);

    public static double GetDouble(string key, double defaultValue) => GetDouble(DEFAULT_CONTAINER, key, defaultValue);

    public static bool GetBool(string key, bool defaultValue) => GetBool(DEFAULT_CONTAINER, key, defaultValue);

    public static void SetString(string key, string value) => SetString(DEFAULT_CONTAINER, key, value);

    public static void SetInt(string key, int value) => SetInt(DEFAULT_CONTAINER, key, value);

    public static void SetDouble(string key, double value) => SetDouble(DEFAULT_CONTAINER, key, value);

    public static void SetBool(string key, bool value) => SetBool(DEFAULT_CONTAINER, key, value);

    public static bool HasKey(string key) => HasKey(DEFAULT_CONTAINER, key);

    public static void DeleteKey(string key) => DeleteKey(DEFAULT_CONTAINER, key);

    /// <summary>
    /// Empties the default container only; others, such as the one behind DssRt, keep their
    /// entries.
    /// </summary>
    public static void DeleteAllKeys() => DeleteContainer(DEFAULT_CONTAINER);

    public static string GetString(string container, string key, string defaultValue) =>
        _instance?._GetString(container, key, defaultValue) ?? defaultValue;

    /// <summary>
    /// The outer default applies only when there is no instance. A stored 0 is a value, not null,
    /// and comes back as 0.
    /// </summary>
    public static int GetInt(string container, string key, int defaultValue) =>
        _instance?._GetInt(container, key, defaultValue) ?? defaultValue;

    public static double GetDouble(string container, string key, double defaultValue) =>
        _instance?._GetDouble(container, key, defaultValue) ?? defaultValue;

    public static bool GetBool(string container, string key, bool defaultValue) =>
        _instance?._GetBool(container, key, defaultValue) ?? defaultValue;

    public static void SetString(string container, string key, string value) => _instance?._SetString(container, key, value);

    public static void SetInt(string container, string key, int value) => _instance?._SetInt(container, key, value);

    public static void SetDouble(string container, string key, double value) => _instance?._SetDouble(container, key, value);

    public static void SetBool(string container, string key, bool value) => _instance?._SetBool(container, key, value);

    /// <summary>Adds one to a stored count, which starts at 0, and answers the new count.</summary>
    public static int CountUp(string container, string key)
    {
        // A missing key gives 0 + 1 = 1, and a stored 4 gives 5. The new count is set but not
        // saved, so the caller still has to call Save. Without the service the write is dropped,
        // and the answer is 1 each time.
        var count = GetInt(container, key, 0) + 1;
        SetInt(container, key, count);
        return count;
    }

    /// <summary>
    /// False does not prove that a read gives the default: LocalDataStorageSource looks only into
    /// the container here, while its GetString may also answer from the preferences.
    /// </summary>
    public static bool HasKey(string container, string key) => _instance?._HasKey(container, key) ?? false;

    public static void DeleteKey(string container, string key) => _instance?._DeleteKey(container, key);

    public static void DeleteContainer(string container) => _instance?._DeleteContainer(container);

    public static string[] GetKeys(string container = DEFAULT_CONTAINER) => _instance?._GetKeys(container) ?? [];

    /// <summary>
    /// Covers one container; writes to another need their own call.
    /// </summary>
    public static void Save(string container = DEFAULT_CONTAINER) => _instance?._Save(container);

    public string _GetString(string key, string defaultValue) => _GetString(DEFAULT_CONTAINER, key, defaultValue);

    public string _GetString(string container, string key, string defaultValue) =>
        Source?.GetString(container, key, defaultValue) ?? defaultValue;

    /// <summary>
    /// The default travels to the source as text: 5 goes out as "5", comes back if the key is
    /// missing, and is parsed to 5. It is more than a fallback, since LocalDataStorageSource also
    /// uses this text to decide whether a numeric preference may answer. The second default is for
    /// stored text that cannot be read as an int.
    /// </summary>
    public int _GetInt(string container, string key, int defaultValue) =>
        TextValues.ReadInt(_GetString(container, key, TextValues.Write(defaultValue)), defaultValue);

    public double _GetDouble(string container, string key, double defaultValue) =>
        TextValues.ReadDouble(_GetString(container, key, TextValues.Write(defaultValue)), defaultValue);

    public bool _GetBool(string container, string key, bool defaultValue) =>
        TextValues.ReadBool(_GetString(container, key, TextValues.Write(defaultValue)), defaultValue);

    /// <summary>
    /// The first use of Source, even for a write, sets off the search; if none is found, the value
    /// is dropped after the warning.
    /// </summary>
    public void _SetString(string container, string key, string value) => Source?.SetString(container, key, value);

    public void _SetInt(string container, string key, int value) => _SetString(container, key, TextValues.Write(value));

    public void _SetDouble(string container, string key, double value) => _SetString(container, key, TextValues.Write(value));

    public void _SetBool(string container, string key, bool value) => _SetString(container, key, TextValues.Write(value));

    public bool _HasKey(string container, string key) => Source?.HasKey(container, key) ?? false;

    public void _DeleteKey(string container, string key) => Source?.DeleteKey(container, key);

    public void _DeleteContainer(string container) => Source?.DeleteContainer(container);

    /// <summary>
    /// A source may answer null, as the base class does; callers get an empty array and can loop
    /// over it unchecked.
    /// </summary>
    public string[] _GetKeys(string container) => Source?.GetKeys(container) ?? [];

    public void _Save(string container) => Source?.Save(container);

    /// <summary>
    /// From here on the static methods have an instance to forward to.
    /// </summary>
    protected override void OnWake() => BecomeInstance(ref _instance);
}
