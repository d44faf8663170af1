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

    /// <summary>Opens the privacy question when the player has not answered it yet, and the policy itself once they have.</summary>
    [Authored] public HvButton? PrivacyButton;

    /// <summary>The web address of the privacy policy.</summary>
    [Authored] public string PolicyUrl = "";

    public static void OnPersonalizedAdsChoiceChanged(bool agreed) =>
        PrivacyManager.Instance?.SetConsent(PrivacyOptions.Personalization, agreed);

    /// <summary>The question is asked only once; a button that then did nothing would leave the policy out of reach.</summary>
    private void OnPrivacyClicked()
    {
        if (Privacy.TwPrivacyManager.Instance?.ShowPrivacyPolicyMenu() is null)
        {
            App.OpenLink(PolicyUrl);
        }
    }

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
        PrivacyButton?.Clicked.Listen(OnPrivacyClicked);
    }
}
