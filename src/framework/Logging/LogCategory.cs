namespace BrontalEngine.Debugging;

/// <summary>How much a category lets through; a higher value lets through more.</summary>
public enum Verbosity
{
    None,
    Informational,
    Detailed,
    Full,
}

/// <summary>A named kind of log message, with a tag and a verbosity that it inherits until it is given its own.</summary>
public sealed class LogCategory
{
    private readonly Verbosity? initialVerbosity;
    private Verbosity? verbosity;

    /// <param name="newParent">Null for the global category.</param>
    /// <param name="newVerbosity">Null to inherit.</param>
    public LogCategory(string newId, string newTag, LogCategory? newParent = null, Verbosity? newVerbosity = null)
    {
        Id = newId;

        // The global category is still null while it is itself being created.
        Parent = newParent ?? HvDebug.GlobalLogCategory;
        Tag = string.IsNullOrEmpty(Parent?.Tag) ? newTag : $"{Parent.Tag} / {newTag}";
        verbosity = initialVerbosity = newVerbosity;
        DebugManager.AddLogCategory(this);
    }

    public string Id { get; }

    /// <summary>Includes the tags of all parents.</summary>
    public string Tag { get; }

    public LogCategory? Parent { get; }

    public Verbosity Verbosity
    {
        get => verbosity ?? Parent?.Verbosity ?? Verbosity.Informational;
        set => verbosity = value;
    }

    /// <summary>Made by an earlier application of this process, so that a newer category may take over its id.</summary>
    internal bool IsLeftOver { get; private set; }

    public void SetVerbosity(Verbosity newVerbosity) => Verbosity = newVerbosity;

    public override string ToString() => $"{Id} (verbosity: {Verbosity})";

    public string ToDebugString() => $"Tag: {(string.IsNullOrEmpty(Tag) ? "<N/A>" : Tag)}\tID: {Id}\tVerbosity: {Verbosity}";

    internal void ResetForNewApplication()
    {
        verbosity = initialVerbosity;
        IsLeftOver = true;
    }
}
