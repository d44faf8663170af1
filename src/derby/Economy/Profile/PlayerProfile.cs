/*
 * Keeps the player's experience, coins and input choices in memory, raises an event when one is
 * set, and stores the lasting ones in the preferences. The property setters pass through the Set
 * methods, so limits and events apply either way. The level is not stored but worked out from the
 * experience. Coins and premium currency are written to the preferences at each change, while
 * experience and touch mode wait for Save(), which also flushes to disk. Load() needs an
 * initialized XPConfiguration and has to come before the first Save().
 */
using System;
using System.Linq;
using BrontalEngine.Core.Managers;
using Tarnwick.Input;
using Tarnwick.Input.Touch;
using Tarnwick.Platform;
using Tarnwick.Shop;

namespace Tarnwick.Management.Statistics;

/// <summary>The player's experience, money and input choices. Whoever changes them calls <see cref="Save()"/>.</summary>
public sealed class PlayerProfile(PlayerProfileManager manager)
{
    private const string KeyPrefix = "PROFILE";
    private const string SuffixXP = "XP";
    private const string SuffixDollars = "DOLLARS";
    private const string SuffixTouchInputMode = "TOUCHINPUTMODE";
    /// <summary>
    /// Used as it stands, without KeyPrefix.
    /// </summary>
    private const string VcAmountKey = "pn.vc.amount";

    /// <summary>
    /// Level and experience start below zero so that the first SetXp counts as a change even for a
    /// stored 0, and climbs from level 0 upwards.
    /// </summary>
    private int level = -1;
    private int xp = -1;
    private int dollars;
    private TouchInputMode touchInputMode = TouchInputMode.ArrowPedals;
    private float steerSensitivity = TwInputManager.MaxSteerSensitivity;

    public delegate void XPChangedHandler(int xp);

    public delegate void LeveledUpHandler(int oldLevel, int newLevel);

    public delegate void CurrencyChangeHandler(int amount);

    public delegate void TouchInputModeEventHandler(TouchInputMode mode);

    public delegate void SteerSensitivityDelegate(float sensitivity);

    public event XPChangedHandler? OnXpChanged;

    /// <summary>Once for a gain of any number of levels, before the new experience is stored.</summary>
    public event LeveledUpHandler? OnLeveledUp;

    public event CurrencyChangeHandler? OnVCChanged;

    public event CurrencyChangeHandler? OnDollarsChanged;

    public event TouchInputModeEventHandler? OnTouchInputModeChanged;

    public event SteerSensitivityDelegate? OnSteerSensitivityChanged;

    public static PlayerProfile Instance => PlayerProfileManager.Instance.PlayerProfile;

    public XPConfiguration XPConfiguration => manager.XPConfiguration;

    public int Level { get => level; set => SetLevel(value); }

    public int XP { get => xp; set => SetXp(value); }

    public int Dollars { get => dollars; set => SetDollars(value); }

    public int VCAmount { get => GetVCAmount(); set => SetVCAmount(value); }

    public TouchInputMode TouchInputMode { get => touchInputMode; set => SetInputTouchMode(value); }

    /// <summary>Kept for this run only.</summary>
    public float SteerSensitivity { get => steerSensitivity; set => SetSteerSensitivity(value); }

    /// <summary>
    /// The suffix "XP" gives "PROFILE_XP".
    /// </summary>
    public static string GetPlayerPrefsKey(string suffix) => $"{KeyPrefix}_{suffix}";

    public static void Save(string suffix, int value) => Preferences.Set(GetPlayerPrefsKey(suffix), value);

    public static int Load(string suffix, int fallback = 0) => Preferences.GetInt(GetPlayerPrefsKey(suffix), fallback);

    /// <summary>Experience never decreases, and stops at the top level.</summary>
    public void SetXp(int value)
    {
        // With 300 held and a top of 1000, a value of 250 becomes 300 and is then ignored as no
        // change, while 1200 becomes 1000. Math.Clamp throws if MaxLevelXP is negative.
        value = Math.Clamp(Math.Max(value, xp), 0, XPConfiguration.MaxLevelXP);
        if (level >= XPConfiguration.MaxLevel || value == xp)
        {
            return;
        }

        var oldLevel = level;
        // Climbs one threshold at a time, so a large gain can pass several levels. If levels 2, 3
        // and 4 take 100, 250 and 500, going from 50 to 300 raises the level from 1 to 3.
        while (level < XPConfiguration.MaxLevel && value >= XPConfiguration.GetXP(level + 1))
        {
            level++;
        }

        if (level > oldLevel)
        {
            OnLeveledUp?.Invoke(oldLevel, level);
        }

        xp = value;
        OnXpChanged?.Invoke(xp);
    }

    /// <summary>
    /// Raises the level by granting the experience it takes; the climb itself happens in SetXp. A
    /// value at or below the present level does nothing, and one above the top counts as the top.
    /// </summary>
    public void SetLevel(int value)
    {
        if (level < value)
        {
            SetXp(XPConfiguration.GetXP(Math.Clamp(value, 0, XPConfiguration.MaxLevel)));
        }
    }

    /// <summary>0 to 1 between this level and the next; 1 at the top level.</summary>
    public float GetLevelProgress() =>
        level >= XPConfiguration.MaxLevel ? 1 : Maths.Fraction(XPConfiguration.GetXP(level), XPConfiguration.GetXP(level + 1), xp);

    /// <summary>
    /// A negative balance becomes 0. The preferences are written here but not flushed, and the
    /// event is raised even when the amount stays the same.
    /// </summary>
    public void SetDollars(int value)
    {
        dollars = Math.Max(value, 0);
        Save(SuffixDollars, dollars);
        OnDollarsChanged?.Invoke(dollars);
    }

    /// <summary>
    /// Read from the preferences each time instead of from a field, so an amount written there from
    /// outside is seen at once.
    /// </summary>
    public int GetVCAmount() => Preferences.GetInt(VcAmountKey);

    /// <summary>Unlike coins, the premium currency has no floor.</summary>
    public void SetVCAmount(int value)
    {
        Preferences.Set(VcAmountKey, value);
        TriggerPellinVCChanged();
    }

    /// <summary>Announces a premium amount that was written to the preferences from outside.</summary>
    public void TriggerPellinVCChanged() => OnVCChanged?.Invoke(VCAmount);

    /// <summary>
    /// A price equal to the balance is affordable; a currency without a case here is not.
    /// </summary>
    public bool CanAfford(int price, CurrencyType currency) => currency switch
    {
        CurrencyType.VC => VCAmount >= price,
        CurrencyType.Dollars => dollars >= price,
        _ => false,
    };

    /// <summary>Ask <see cref="CanAfford"/> first.</summary>
    public void DeductCurrency(int amount, CurrencyType currency) => AddCurrency(new CurrencyAmount(currency, -amount));

    public void AddCurrency(CurrencyAmount amount)
    {
        switch (amount.CurrencyType)
        {
            case CurrencyType.VC:
                // The sum is made in long and then limited to the int range: 2,000,000,000 plus
                // 500,000,000 gives 2,147,483,647 instead of wrapping to a negative amount.
                VCAmount = int.CreateSaturating((long)VCAmount + amount.Amount);
                break;
            case CurrencyType.Dollars:
                // Passing through the Dollars setter applies the floor: 100 held and -150 added
                // gives -50, which is stored as 0.
                Dollars = int.CreateSaturating((long)dollars + amount.Amount);
                break;
        }
    }

    /// <summary>
    /// Changes the mode in memory and tells the listeners; the choice is stored by the next Save().
    /// </summary>
    public void SetInputTouchMode(TouchInputMode mode)
    {
        touchInputMode = mode;
        OnTouchInputModeChanged?.Invoke(mode);
    }

    public void SetSteerSensitivity(float sensitivity)
    {
        steerSensitivity = sensitivity;
        OnSteerSensitivityChanged?.Invoke(sensitivity);
    }

    /// <summary>Drops the handlers of the experience and money events.</summary>
    public void ResetEvents() => (OnXpChanged, OnLeveledUp, OnVCChanged, OnDollarsChanged) = (null, null, null, null);

    /// <summary>Writes all preferences to the disk in one piece, so whatever was just bought goes with its price.</summary>
    public void Save()
    {
        Save(SuffixXP, xp);
        Save(SuffixDollars, dollars);
        // Stored by name, so reordering the enum's members keeps the player's choice, whereas
        // renaming one makes LoadTouchInputMode fall back to the default.
        Preferences.Set(GetPlayerPrefsKey(SuffixTouchInputMode), touchInputMode.ToString());
        // The premium amount needs no line above, because SetVCAmount has already put it in the
        // preferences that are flushed here.
        Preferences.Save();
    }

    public void Load()
    {
        LoadTouchInputMode();
        // This climbs from level -1, so handlers attached before loading hear of the regained
        // levels as one gain.
        SetXp(Load(SuffixXP));
        // The key's presence marks a returning player, not the amount: someone who spent
        // everything keeps 0 and gets no second starting sum.
        SetDollars(Preferences.Has(GetPlayerPrefsKey(SuffixDollars)) ? Load(SuffixDollars) : manager.StartingDollars);
        if (!Preferences.Has(VcAmountKey))
        {
            SetVCAmount(manager.StartingVc);
        }
        else if (GetVCAmount() < 0)
        {
            // Spending checks the price first, so no play leaves fewer than none: the stored amount is damaged.
            Log.Warning($"\"preferences.json\" holds {GetVCAmount()} for \"{VcAmountKey}\", diamonds that no play leaves; they are read as none.");
            SetVCAmount(0);
        }
    }

    private void LoadTouchInputMode()
    {
        // The default is set first and then replaced by a readable stored choice, so the event may
        // be raised twice. Without a TwInputManager the present mode stays.
        TouchInputMode = (InputManager.Instance as TwInputManager)?.DefaultInputMode ?? touchInputMode;
        var key = GetPlayerPrefsKey(SuffixTouchInputMode);
        // Matching against the names first keeps Enum.Parse from throwing on unknown text, and
        // refuses plain numbers, which it would accept.
        if (Enum.GetNames<TouchInputMode>().Contains(Preferences.GetText(key)))
        {
            TouchInputMode = Enum.Parse<TouchInputMode>(Preferences.GetText(key));
        }
        else if (Preferences.Has(key))
        {
            Log.Warning("Unable to load touch input mode preferences. Using default touch input mode.");
        }
    }
}
