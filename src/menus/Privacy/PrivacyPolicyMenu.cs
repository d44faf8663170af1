/*
 * Ties Continue to the checkbox, so that this menu gives consent only while the box is ticked. The
 * wake connects the controls, the first frame and later checkbox changes set the button's state,
 * and Continue records the consent before it closes the menu.
 */
using BrontalEngine.Gui.Components;
using BrontalEngine.Gui.Menus;
using BrontalEngine.Privacy;
using Halvane.UI.Components;
using Tarnwick.Platform;

namespace Tarnwick.Gui.Menus;

/// <summary>Asks the player to agree to the privacy policy; going on gives consent to every privacy option.</summary>
public class PrivacyPolicyMenu : Menu
{
    [Authored] public Checkbox AgreeCheckbox = null!;
    [Authored] public HvButton ContinueButton = null!;
    [Authored] public HvButton OpenPolicyButton = null!;
    [Authored] public string PolicyUrl = "";

    protected override void OnWake()
    {
        base.OnWake();
        AgreeCheckbox.OnValueChanged += OnAgreeCheckboxChanged;
        ContinueButton.Clicked.Listen(OnContinueButtonClicked);
        OpenPolicyButton.Clicked.Listen(OnOpenPolicyButtonClicked);
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        // Sets the button from the checkbox's starting state, for which no change event needs to
        // have come.
        UpdateContinueButton();
    }

    private void UpdateContinueButton() => ContinueButton.Interactable = AgreeCheckbox.IsChecked;

    private void OnAgreeCheckboxChanged(bool isChecked) => UpdateContinueButton();

    private void OnContinueButtonClicked()
    {
        // Checked again at the click, so consent does not rest on the button's state alone.
        if (AgreeCheckbox.IsChecked)
        {
            PrivacyManager.Instance.SetConsentToAll(true);
            Close();
        }
    }

    private void OnOpenPolicyButtonClicked() => App.OpenLink(PolicyUrl);
}
