namespace BrontalEngine.Gui.Menus;

/// <summary>The two texts of a dialog.</summary>
public readonly record struct DialogMessage(string HeaderText, string BodyText)
{
    /// <summary>A message with the same header and the body's placeholders filled in.</summary>
    public DialogMessage FormatBody(params object?[] arguments) => this with { BodyText = string.Format(BodyText, arguments) };
}
