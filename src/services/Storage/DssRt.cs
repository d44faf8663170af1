/*
 * Forwards to the static storage methods with one fixed container, which keeps these entries apart
 * from the game's: the same key in both containers names two values. Writes made here need the
 * Save from here, because Dss.Save without an argument saves the default container.
 */
namespace Zarn.Core;

/// <summary>The storage container in which the services keep their own books.</summary>
public static class DssRt
{
    public const string ZARNRT_CONTAINER = "_zarn_rt";

    public static string GetString(string key, string defaultValue) => Dss.GetString(ZARNRT_CONTAINER, key, defaultValue);

    public static int GetInt(string key, int defaultValue) => Dss.GetInt(ZARNRT_CONTAINER, key, defaultValue);

    public static double GetDouble(string key, double defaultValue) => Dss.GetDouble(ZARNRT_CONTAINER, key, defaultValue);

    public static bool GetBool(string key, bool defaultValue) => Dss.GetBool(ZARNRT_CONTAINER, key, defaultValue);

    public static void SetString(string key, string value) => Dss.SetString(ZARNRT_CONTAINER, key, value);

    public static void SetInt(string key, int value) => Dss.SetInt(ZARNRT_CONTAINER, key, value);

    public static void SetDouble(string key, double value) => Dss.SetDouble(ZARNRT_CONTAINER, key, value);

    public static void SetBool(string key, bool value) => Dss.SetBool(ZARNRT_CONTAINER, key, value);

    /// <summary>
    /// The new count is only set; it takes a Save to reach the file.
    /// </summary>
    public static int CountUp(string key) => Dss.CountUp(ZARNRT_CONTAINER, key);

    public static bool HasKey(string key) => Dss.HasKey(ZARNRT_CONTAINER, key);

    public static void DeleteKey(string key) => Dss.DeleteKey(ZARNRT_CONTAINER, key);

    public static void Save() => Dss.Save(ZARNRT_CONTAINER);
}
