using BrontalEngine;
using BrontalEngine.Gui.Menus;
using BrontalEngine.Privacy;
using Tarnwick.Gui.Menus;
using Tarnwick.Platform;

namespace Tarnwick.Privacy;

/// <summary>The game's privacy manager: takes over the consent given to an older version, and can ask for one that is missing.</summary>
public class TwPrivacyManager : PrivacyManager
{
    public const string LegacyPolicyKey = "PRIVACY_POLICY_AGREED";
    public const string LegacyPolicyTimeKey = "PRIVACY_POLICY_AGREED_TIME";

    public static new TwPrivacyManager Instance => (PrivacyManager.Instance as TwPrivacyManager)!;

    /// <summary>Opens the menu that asks for consent and returns it; null when the player has answered already.</summary>
    public Menu? ShowPrivacyPolicyMenu()
    {
        var hasRecord = HasConsentRecord(PrivacyOptions.Personalization);
        BoDebug.Log($"[Privacy] Has personalization consent record: ${hasRecord}");
        return hasRecord
            ? null
            : MenuManager.Instance?.ActivateMenu(PersonalizationOption.SupportsAttCheck ? typeof(AttMenu) : typeof(PrivacyPolicyMenu));
    }

    protected override void AwakeManager()
    {
        base.AwakeManager();
        if (Preferences.Has(LegacyPolicyKey))
        {
            SetConsentToAll(Preferences.GetInt(LegacyPolicyKey) > 0);
            Preferences.Remove(LegacyPolicyKey);
            Preferences.Remove(LegacyPolicyTimeKey);
            Preferences.Save();
        }
    }
}
