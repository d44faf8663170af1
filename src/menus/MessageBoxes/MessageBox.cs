using BrontalEngine.Gui.Menus;
using Tarnwick.Gui.Menus.Dialogs;
using Tarnwick.Gui.Menus.MessageBoxes.Contents;
using Tarnwick.Platform;

namespace Tarnwick.Gui.MessageBoxes;

/// <summary>The game's own message box for the sprite widgets: it hosts one content at a time over the menu below it.</summary>
public class MessageBox : Menu
{
    private static MessageBox? instance;

    [Authored] public Transform ContentRoot = null!;
    [Authored] public DefaultMessageBoxContent DefaultContent = null!;

    /// <summary>Kept for the reward panel; the box itself never shows it.</summary>
    [Authored] public RewardReceivedMessageBoxContent? RewardReceivedContent;

    static MessageBox() => Statics.Track(typeof(MessageBox));

    /// <summary>The box from its wake to its destruction, so that a content and the menu manager can find it while it shows.</summary>
    public static MessageBox? Instance => instance.OrNull();

    public MessageBoxContent? MessageBoxContent { get; private set; }

    /// <summary>The box on top when there is one, else a new one on the stack.</summary>
    public static MessageBox? Show() =>
        MenuManager.Instance?.ActiveMenu as MessageBox ?? MenuManager.Instance?.ActivateMenu<MessageBox>();

    public static T? Show<T>(T contentTemplate) where T : MessageBoxContent => Show()?.SetContent(contentTemplate);

    /// <summary>The box comes first, since its default content is what it shows.</summary>
    public static DefaultMessageBoxContent? Show(string? text, DefaultMessageBoxContent.MessageBoxOptions options)
    {
        if (Show() is not { } box)
        {
            return null;
        }

        var content = box.SetContent(box.DefaultContent);
        content.Show(text, options);
        return content;
    }

    public T SetContent<T>(T contentTemplate) where T : MessageBoxContent
    {
        DestroyContent(fireClosedEvent: true);
        var content = contentTemplate.CreateCopy(ContentRoot);
        var template = contentTemplate.Transform;
        content.Transform.SetLocalPose(template.LocalPosition, template.LocalRotation);
        content.Transform.LocalScale = template.LocalScale;
        content.MessageBox = this;
        content.SceneObject.Active = true;
        MessageBoxContent = content;
        return content;
    }

    public void DestroyContent(bool fireClosedEvent)
    {
        if (MessageBoxContent.OrNull() is not { } content)
        {
            return;
        }

        MessageBoxContent = null;
        if (fireClosedEvent)
        {
            content.FireClosedEvent();
        }

        content.UnbindEvents();
        content.SceneObject.Destroy();
    }

    public override void OnStacked()
    {
        base.OnStacked();
        DestroyContent(fireClosedEvent: false);
    }

    public override void OnUnstacked()
    {
        base.OnUnstacked();
        DestroyContent(fireClosedEvent: true);
    }

    protected override void OnWake()
    {
        base.OnWake();
        instance = this;
        HidePreviousMenu = false;
    }

    protected override void OnDestroyInternal()
    {
        base.OnDestroyInternal();
        if (instance == this)
        {
            instance = null;
        }
    }
}
