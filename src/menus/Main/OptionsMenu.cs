using BrontalEngine.Gui.Components;
using BrontalEngine.Gui.Menus;
using BrontalEngine.Privacy;
using Halvane.UI.Components;
using Tarnwick.Platform;

namespace Tarnwick.Gui.Menus;

/// <summary>The options: sound, and the personalised-ads choice where the system does not ask about tracking itself.</summary>
public sealed class OptionsMenu : Menu
{
    [Authored] public SceneObject PersonalizedAdsRow = null!;
    [Authored] public Checkbox PersonalizedAdsCheckbox = null!;

    /// <summary>Opens the privacy question when the player has not answered it yet.</summary>
    [Authored] public HvButton? PrivacyButton;

    public static void OnPersonalizedAdsChoiceChanged(bool agreed) =>
        PrivacyManager.Instance?.SetConsent(PrivacyOptions.Personalization, agreed);

    /// <summary>
    /// The box shows the stored consent before it is listened to: setting it raises its change, which would otherwise record
    /// a refusal that the player never gave.
    /// </summary>
    protected override void OnWake()
    {
        base.OnWake();
        PlayerProfileBar.Instance?.SetTitleSpriteEnabled(false);
        PersonalizedAdsRow.Active = !PersonalizationOption.SupportsAttCheck;
        PersonalizedAdsCheckbox.IsChecked = PrivacyOptions.Personalization.HasConsent();
        PersonalizedAdsCheckbox.OnValueChanged += OnPersonalizedAdsChoiceChanged;
        PrivacyButton?.Clicked.Listen(static () => Privacy.TwPrivacyManager.Instance?.ShowPrivacyPolicyMenu());
    }
}
