/*
 * Shows how far one upgrade of a car has come, by colouring the child segments up to the car's
 * level. Unless a car is bound beforehand, OnWake subscribes to the garage menu, whose events for
 * a new or upgraded car lead through Show to RefreshUI. RefreshUI repaints the row and compares
 * the level with the one shown last to decide whether to blink.
 */
using System;
using System.Collections.Generic;
using Tarnwick.Cars.DerbyCars;
using Tarnwick.Cars.DerbyCars.Tuning;
using Tarnwick.Platform;
using Tarnwick.Platform.Ui;

namespace Skarvel.Gameplay.Career;

/// <summary>One upgrade of the garage's car as a row of segments, which are its children. Newly gained segments blink.</summary>
public sealed class UpgradeBarUI : Component
{
    private const float InactiveAlpha = 0.33f;
    private const float BlinkingSeconds = 4;
    private const float HalfBlinkSeconds = 0.33f;

    [Authored] public UpgradeType upgradeType;

    /// <summary>Left empty, the bar follows the car of the scene's garage menu.</summary>
    [Authored] public CarConfigurator? bind;

    [Authored] public Color activeColor;
    [Authored] public Color inactiveColor = Color.Black;

    /// <summary>
    /// The level shown last; -1 until the first refresh, which therefore does not blink.
    /// </summary>
    private int _upgradeLevel = -1;

    public enum UpgradeType
    {
        Armor,
        Engine,
        Brakes,
        Handling,
    }

    public void RefreshUI()
    {
        if (bind.OrNull() is not { } configurator)
        {
            return;
        }

        // The lower-cased member name is the key of the upgrade, such as "armor", so renaming a
        // member of UpgradeType changes what is asked for.
        var level = SkarvelCarUpgradeSystem.GetUpgradeValue(configurator.Require<DerbyCar>(), upgradeType.ToString().ToLowerInvariant());
        var (segments, most) = (Transform.Children, GetUpgradeValue(configurator.UpgradeLevelsMax));
        for (var i = 0; i < segments.Count; i++)
        {
            // With a maximum of 5 and 8 children, the last three are hidden.
            segments[i].SceneObject.Active = i < most;
        }

        // A blink that ran on would light segments of the car that was shown before.
        StopRoutines();
        Paint(0, level, activeColor);
        Paint(level, segments.Count, inactiveColor);
        if (_upgradeLevel > 0 && _upgradeLevel != level)
        {
            // From level 2 to 3 the segment at index 2 blinks. If the level went down, the range
            // is empty and nothing blinks.
            Run(Blink(_upgradeLevel, level));
        }

        _upgradeLevel = level;
    }

    public int GetUpgradeValue(UpgradeLevels levels) => upgradeType switch
    {
        UpgradeType.Armor => levels.Armor,
        UpgradeType.Engine => levels.Engine,
        UpgradeType.Brakes => levels.Brakes,
        _ => levels.Handling,
    };

    protected override void OnWake()
    {
        // Read before a Paint can recolour the segment. The bar needs at least one child.
        activeColor = Transform.Children[0].Require<UiImage>().Color;
        inactiveColor = inactiveColor.WithAlpha(InactiveAlpha);
        if (!bind.Exists() && Find.First<DerbyGameMenuUI>() is { } menu)
        {
            menu.OnActiveCar += Show;
            menu.OnUpgradeCar += Show;
        }
    }

    private void Show(DerbyCar car)
    {
        bind = car.Require<CarConfigurator>();
        RefreshUI();
    }

    private IEnumerator<Wait> Blink(int was, int now)
    {
        // A blink takes 0.66 seconds and the budget is checked only before each one, so 4 seconds
        // give seven blinks, about 4.6 seconds in all. Each ends on the active colour.
        for (var budget = BlinkingSeconds; budget > 0; budget -= 2 * HalfBlinkSeconds)
        {
            Paint(was, now, inactiveColor);
            yield return Wait.Seconds(HalfBlinkSeconds);
            Paint(was, now, activeColor);
            yield return Wait.Seconds(HalfBlinkSeconds);
        }
    }

    private void Paint(int first, int limit, Color color)
    {
        for (var i = first; i < Math.Min(limit, Transform.Children.Count); i++)
        {
            Transform.Children[i].Require<UiImage>().Color = color;
        }
    }
}
