/*
 * Keeps the steps in order for moving forward and by id for lookup, and reads the messages from an
 * XML resource. The constructor sets the steps and loads the catalogue, so a subclass supplies
 * only its id, file name, steps and the storage of its completed state. Faults in the catalogue
 * are logged or skipped and never stop the tutorial: a message that cannot be read is simply not
 * found by GetMessage.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.Numerics;
using System.Xml;
using System.Xml.Linq;
using BrontalEngine;
using BrontalEngine.Tools;
using Tarnwick.Platform;

namespace Tarnwick.Management.Tutorials;

/// <summary>An ordered list of steps through the menus, with the catalogue of what its steps say.</summary>
public abstract class Tutorial
{
    public const string MessagesRootFolder = "Tutorials";

    private static readonly Vector2 DefaultPivot = new(0.5f);

    private readonly Dictionary<string, TutorialStep> stepsById = [];
    private readonly Dictionary<string, TutorialMessage> tutorialMessages = [];
    private TutorialStep[] steps = [];

    protected Tutorial(string id, string tutorialMessagesFileName, TutorialStep[] newSteps)
    {
        // The id comes first because the warnings of LoadMessages name it.
        Id = id;
        SetSteps(newSteps);
        LoadMessages(tutorialMessagesFileName);
    }

    public string Id { get; }

    public IReadOnlyList<TutorialStep> Steps => steps;

    /// <summary>The catalogue's text resource, once found.</summary>
    public TextResource? TutorialMessages { get; private set; }

    public IReadOnlyDictionary<string, TutorialMessage> Messages => tutorialMessages;

    public static string GetPropertiesKey(string tutorialId) => "COMPLETED_TUTORIAL_" + tutorialId;

    public abstract bool HasBeenCompleted();

    public abstract void SetCompleted(bool hasBeenCompleted, bool saveProfile);

    public virtual void OnStarted()
    {
    }

    /// <summary>A tutorial counts as done however it ended.</summary>
    public virtual void OnEnded(bool isCompleted) => SetCompleted(true, true);

    public void SetSteps(TutorialStep[] newSteps)
    {
        steps = newSteps;
        stepsById.Clear();
        foreach (var step in newSteps)
        {
            // When two steps share an id, GetStep finds the later one, while both keep their place
            // in the order.
            stepsById[step.Id] = step;
        }
    }

    /// <summary>
    /// Gives -1 for null or a step of another tutorial, which TutorialManager.SetStep takes as
    /// leaving the current step without entering a new one.
    /// </summary>
    public int IndexOf(TutorialStep? step) => step is null ? -1 : Array.IndexOf(steps, step);

    public TutorialStep? GetStep(string stepId) => stepsById.GetValueOrDefault(stepId);

    public TutorialMessage? GetMessage(string id) => tutorialMessages.GetValueOrDefault(id);

    public void LoadMessages(string fileName)
    {
        var path = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", MessagesRootFolder, fileName);
        if (ResourcesManager.Load<TextResource>(path) is not { } resource)
        {
            // A missing resource returns before anything is cleared, so messages loaded earlier
            // stay.
            BoDebug.LogWarningFormat("Could not find tutorial messages at path \"{0}\" for tutorial \"{1}\".", path, Id);
            return;
        }

        LoadMessages(resource);
    }

    public void LoadMessages(TextResource? resource)
    {
        // The resource is kept and the old messages are dropped before parsing. Malformed text
        // therefore leaves an empty catalogue, and ReloadMessages can still try the same resource
        // again.
        TutorialMessages = resource;
        tutorialMessages.Clear();
        if (resource is null)
        {
            return;
        }

        XElement? root;
        try
        {
            root = XDocument.Parse(resource.Text).Root;
        }
        catch (XmlException malformed)
        {
            BoDebug.LogWarningFormat("The tutorial messages of \"{0}\" are not well formed: {1}", Id, malformed.Message);
            return;
        }

        if (root?.Name.LocalName != "messages")
        {
            BoDebug.LogWarning("Could not find <messages> root in the tutorial messages file.");
            return;
        }

        foreach (var element in root.Elements("message"))
        {
            if (ReadMessage(element) is { } message)
            {
                // A repeated id replaces the earlier message.
                tutorialMessages[message.Id] = message;
            }
        }
    }

    public void ReloadMessages() => LoadMessages(TutorialMessages);

    private static TutorialMessage? ReadMessage(XElement element)
    {
        if (element.Attribute("id")?.Value is not { } id)
        {
            return null;
        }

        // The pivot is read first because it also serves as the anchor when none is given:
        // pivot="0,1" alone puts both at (0, 1), and with neither both are (0.5, 0.5).
        var pivot = ReadPair(element, "pivot", id) ?? DefaultPivot;
        return new TutorialMessage
        {
            Id = id,
            Text = element.Value.TrimStart(' '),
            Pivot = pivot,
            Anchor = ReadPair(element, "anchor", id) ?? pivot,
            Position = ReadPair(element, "position", id) ?? Vector2.Zero,
            MaxWidth = float.TryParse(element.Attribute("maxWidth")?.Value, NumberStyles.Float, CultureInfo.InvariantCulture, out var width)
                ? width
                : -1,
        };
    }

    /// <summary>Two numbers split by a comma; a part that is no number reads as 0.</summary>
    private static Vector2? ReadPair(XElement element, string attribute, string id)
    {
        if (element.Attribute(attribute)?.Value is not { } value)
        {
            return null;
        }

        // Spaces go before the split, so "0.5, 1" gives 0.5 and 1. The comma only separates:
        // "0,5,1" has three parts, is logged and returns null, so the caller's default applies.
        var parts = value.Replace(" ", "", StringComparison.Ordinal).Split(',');
        if (parts.Length != 2)
        {
            BoDebug.LogWarningFormat("Invalid {0} for message \"{1}\".", attribute, id);
            return null;
        }

        return new Vector2(ReadNumber(parts[0]), ReadNumber(parts[1]));
    }

    /// <summary>
    /// The invariant culture makes "0.5" read alike on every system language.
    /// </summary>
    private static float ReadNumber(string part) =>
        float.TryParse(part, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) ? number : 0;
}
