/*
 * Answers reads as if nothing were stored and ignores writes and deletions, so a subclass
 * overrides just the operations it supports.
 */
namespace Zarn.Core;

/// <summary>Where containers of texts are kept. The base keeps nothing.</summary>
public class DataStorageSourceBase : SourceBase<DataStorageService>
{
    public virtual void SetString(string container, string key, string value)
    {
    }

    public virtual string GetString(string container, string key, string defaultValue) => defaultValue;

    public virtual void Save(string container)
    {
    }

    public virtual bool HasKey(string container, string key) => false;

    public virtual void DeleteKey(string container, string key)
    {
    }

    public virtual void DeleteContainer(string container)
    {
    }

    /// <summary>
    /// Null stands for no keys; DataStorageService turns it into an empty array.
    /// </summary>
    public virtual string[]? GetKeys(string container) => null;
}
