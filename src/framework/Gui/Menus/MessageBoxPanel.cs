using System;
using Tarnwick.Platform;
using Tarnwick.Platform.Ui;

namespace BrontalEngine.Gui.Menus;

/// <summary>Content that the message box shows in place of its text and buttons.</summary>
public class MessageBoxPanel : Component
{
    [Authored] public bool ShowTitle;
    [Authored] public string Title = "";

    public UiRect RectTransform => Require<UiRect>();

    /// <summary>The box that shows the panel.</summary>
    public MessageBox MessageBox { get; private set; } = null!;

    public void SetMessageBox(MessageBox box)
    {
        MessageBox = box;
        box.ShowTitle = ShowTitle;
        if (ShowTitle)
        {
            box.SetTitle(Title);
        }

        OnMessageBoxSet();
    }

    public void FireButtonEvent(Action? action) => MessageBox.FireButtonEvent(action);

    public void Close() => MessageBox.Close();

    protected virtual void OnMessageBoxSet()
    {
    }
}
