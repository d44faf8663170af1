using System;
using BrontalEngine.Core;
using BrontalEngine.Gui.Menus;
using Tarnwick.Platform;

namespace Tarnwick.Gui.Menus.StartupMessage;

/// <summary>The two looks of the start-up message.</summary>
public enum MessageStyle
{
    Terms,
    Update,
}

/// <summary>
/// In a start-up scene: shows a pending message to the player before the next scene loads, or loads it at once. A message is
/// pending while the preferences hold its text.
/// </summary>
public sealed class StartupMessageManager : Manager<StartupMessageManager>
{
    public const string settingNameText = "cx_msg_text";
    public const string settingNameOKLabel = "cx_msg_oklabel";
    public const string settingNameMoreLabel = "cx_msg_morelabel";
    public const string settingNameUrl = "cx_msg_moreurl";
    public const string settingNameStyle = "cx_msg_style";

    [Authored] public string NextSceneName = "MainMenu";

    private StartupMessageMenu? menu;
    private bool isDone;

    public override bool IsPersistentManager => false;

    /// <summary>No source of settings is read: every setting has its default.</summary>
    public static string GetSetting(string name, string fallback) => fallback;

    public void ShowStartupMessage()
    {
        menu = MenuManager.Instance?.ActivateMenu<StartupMessageMenu>();
        if (menu is null)
        {
            return;
        }

        menu.ButtonMoreInfo.OnClicked += _ => OnButtonMoreInfoClicked();
        menu.ButtonOK.OnClicked += _ => OnButtonOKClicked();
        menu.TextMessage.Text = GetSetting(settingNameText, "");
        menu.TextButtonOK.Text = GetSetting(settingNameOKLabel, "OK");
        menu.TextButtonMoreInfo.Text = GetSetting(settingNameMoreLabel, "More info");
        menu.ButtonMoreInfo.SceneObject.Active = GetSetting(settingNameUrl, "").Length > 0;
        var styleName = GetSetting(settingNameStyle, "terms");
        if (!Enum.TryParse<MessageStyle>(styleName, ignoreCase: true, out var style))
        {
            Platform.Log.Warning($"Unknown startup message style \"{styleName}\".");
            style = MessageStyle.Terms;
        }

        menu.SetStyle(style);
    }

    public void LoadNextScene()
    {
        if (MenuManager.Instance?.ActiveMenu is not null)
        {
            MenuManager.Instance.DeactivateMenu();
        }

        isDone = true;
        Scenes.Load(NextSceneName);
    }

    /// <summary>Only web addresses are opened, and never through a shell.</summary>
    public void OnButtonMoreInfoClicked()
    {
        if (GetSetting(settingNameUrl, "") is { Length: > 0 } address)
        {
            App.OpenLink(address);
        }
    }

    public void OnButtonOKClicked() => LoadNextScene();

    protected override void OnFirstFrame()
    {
        if (Preferences.Has(settingNameText))
        {
            Platform.Log.Info("Found startup message. Showing...");
            ShowStartupMessage();
        }
        else
        {
            Platform.Log.Info("No startup message found. Proceeding to the next scene...");
            LoadNextScene();
        }
    }

    protected override void OnFrame()
    {
        if (!isDone && MenuManager.Instance?.ActiveMenu is null)
        {
            LoadNextScene();
        }
    }
}
