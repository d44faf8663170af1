/*
 * Declares the developer settings as child objects of a root, each with an InAppSettingsItem that
 * holds its title, group, kind and limits. Add first puts one DeveloperSettings on the root, and
 * the rows' callbacks pass their new values on to it. A new setting needs another Item call here
 * and a method there to receive the value.
 */
using System.Linq;
using Tarnwick.InAppSettings;
using Tarnwick.Platform;

namespace Tarnwick.Content.Developer;

/// <summary>The developer settings, one row each: what they are called, where they sit, their default, and what they change.</summary>
internal static class DeveloperSettingsTable
{
    /// <summary>Percent of the hardest career opponents; -1 leaves the career's own.</summary>
    private static readonly (string Name, int Percent)[] Difficulties =
        [("Career", -1), ("Easy", 10), ("Medium", 50), ("Hard", 100), ("Brutal", 150)];

    public static void Add(SceneObject root)
    {
        var settings = root.Add<DeveloperSettings>();
        Item(root, "Bots' difficulty", "Bots", InAppSettingsItemTypes.IntDropdown, item =>
        {
            item.settingIntDropdowns = [.. Difficulties.Select(choice => new SettingIntDropdownItem(choice.Name, choice.Percent))];
            // The target is ignored because SetBotDifficulty is static; the chosen percent, such
            // as 50 for Medium, is passed on.
            item.dropdownIntValueChangeCallback.Forward(settings, static (_, percent) => DeveloperSettings.SetBotDifficulty(percent));
        });
        Item(root, "Time scale", "Match", InAppSettingsItemTypes.Slider, item =>
        {
            (item.floatSliderMinValue, item.floatSliderMaxValue, item.currentValueFloat) = (0.25f, 2, 1);
            // The lambda is static and captures nothing, so the settings object reaches it as an
            // argument.
            item.floatValueChangeCallback.Forward(settings, static (target, scale) => target.SetTimeScale(scale));
        });
        Item(root, "Invulnerable player car", "Match", InAppSettingsItemTypes.Toggle, item =>
            item.toggleValueChangeCallback.Forward(settings, static (target, on) => target.SetPlayerInvulnerable(on)));
        // Dragging passes through levels on the way, so this row only sets the target; the jump
        // waits for the button below, which calls the same settings object.
        Item(root, "Career level", "Career", InAppSettingsItemTypes.Slider, item =>
        {
            (item.floatSliderMinValue, item.floatSliderMaxValue, item.currentValueFloat, item.areSliderValuesWhole) = (1, 30, 1, true);
            item.floatValueChangeCallback.Forward(settings, static (target, level) => target.SetJumpTarget(level));
        });
        Item(root, "Jump to that level", "Career", InAppSettingsItemTypes.Event, item =>
            item.buttonEvent.Call(settings, static target => target.JumpToCareerLevel()));
    }

    private static void Item(SceneObject root, string title, string group, InAppSettingsItemTypes kind, System.Action<InAppSettingsItem> configure) =>
        root.AddChild(title).Add<InAppSettingsItem>(item =>
        {
            (item.title, item.groupPath, item.inAppSettingsItemType) = (title, group, kind);
            // Runs after the shared fields are set, so a row's own setup can rely on them or
            // override them.
            configure(item);
        });
}
