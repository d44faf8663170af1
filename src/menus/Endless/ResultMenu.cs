/*
 * Runs the end screen of a scored mode: being put on the menu stack checks the mode's PlayerWon
 * and branches to the won or the lost path. The won path takes the result from the derived class,
 * settles it against the stored best and last values and fills the three texts; the lost path
 * rearranges buttons and leaves the records alone. Storage, comparison and formatting of T are
 * left to the derived class, while the keys come from the current game mode.
 */
using BrontalEngine.Core;
using BrontalEngine.Gameplay.GameModes;
using BrontalEngine.Gui.Components;
using BrontalEngine.Gui.Menus;
using Tarnwick.Ads;
using Tarnwick.Gameplay.GameModes;
using Tarnwick.Management;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;

namespace Tarnwick.Gui.Menus;

/// <summary>
/// The result of a mode that keeps a score: the current, the last and the best result, kept under the mode's keys, with replay,
/// more games, the main menu and the next mission. A mode derives its own over its kind of result.
/// </summary>
public abstract class ResultMenu<T> : Menu
{
    [Authored] public WorldText textCurrent = null!;
    [Authored] public WorldText textLast = null!;
    [Authored] public WorldText textBest = null!;

    /// <summary>Written by nothing.</summary>
    [Authored] public WorldText? textTitle;

    /// <summary>Read by nothing.</summary>
    [Authored] public Transform? scoresRoot;

    [Authored] public Button buttonRestart = null!;
    [Authored] public Button buttonMoreGames = null!;
    [Authored] public Button buttonMainMenu = null!;
    [Authored] public Button buttonNextMission = null!;

    public static TwGameMode? GameMode => GameModeManager.Instance?.GetGameMode<TwGameMode>();

    /// <summary>
    /// Looked up at each read, so the key follows whichever mode is current; without a mode it is
    /// empty.
    /// </summary>
    protected static string keyBest => GameMode?.PlayerPrefsKeyBest ?? "";

    protected static string keyLast => GameMode?.PlayerPrefsKeyLast ?? "";

    public override void OnStacked()
    {
        base.OnStacked();
        // A missing game mode counts as a loss, since the pattern fails on null.
        if (GameMode is { PlayerWon: true })
        {
            OnPlayerWon();
        }
        else
        {
            OnPlayerLost();
        }
    }

    public void ProcessScore()
    {
        var current = GetCurrent();
        UpdateBest(current);
        UpdateLast(current);
        textCurrent.Text = FormatString(current);
    }

    /// <summary>
    /// The first result is stored whatever its value, because no key exists yet. After that it must
    /// beat the stored one: where higher is better and 500 is stored, 420 leaves 500 on show and
    /// 650 replaces it.
    /// </summary>
    public void UpdateBest(T current)
    {
        var stored = GetValue(keyBest);
        if (Preferences.Has(keyBest) && !IsBetterThan(current, stored))
        {
            textBest.Text = FormatString(stored);
            return;
        }

        SetValue(keyBest, current);
        textBest.Text = FormatString(current);
    }

    /// <summary>
    /// The text is filled before the write, so it shows the previous run's result. After runs of
    /// 420 and then 650 it reads 420, while 650 is kept for next time. Swapping the two lines would
    /// show the current result twice.
    /// </summary>
    public void UpdateLast(T current)
    {
        textLast.Text = FormatString(GetValue(keyLast));
        SetValue(keyLast, current);
    }

    public void ClearRecords()
    {
        Preferences.Remove(keyBest);
        Preferences.Remove(keyLast);
    }

    public void OnReplayClicked(GuiComponent sender) => TwMissionManager.RestartMission();

    public void OnMoreGamesClicked(GuiComponent sender) => TwAdManager.Instance?.ShowMoreGames();

    public void OnMainMenuClicked(GuiComponent sender) => BrontalCore.Instance.LoadLevel("MainMenu");

    public void OnNextMissionClicked(GuiComponent sender) => MenuManager.Instance?.ActivateMenu<MissionSelectMenu>();

    protected abstract T GetCurrent();

    protected abstract T GetValue(string key);

    protected abstract void SetValue(string key, T value);

    protected abstract bool IsBetterThan(T input, T compareTo);

    protected abstract string FormatString(T value);

    /// <summary>
    /// An override that leaves out ProcessScore also leaves the records and the score texts
    /// untouched.
    /// </summary>
    protected virtual void OnPlayerWon() => ProcessScore();

    protected virtual void OnPlayerLost()
    {
        // Comparing with true makes a missing ad manager count as promotions switched off, the
        // same test that hides the More Games button in OnWake.
        if (TwAdManager.Instance?.CrossPromotionsEnabled != true)
        {
            buttonRestart.Transform.Position = buttonNextMission.Transform.Position;
        }
    }

    protected override void OnWake()
    {
        base.OnWake();
        buttonRestart.OnClicked += OnReplayClicked;
        buttonMoreGames.OnClicked += OnMoreGamesClicked;
        buttonMainMenu.OnClicked += OnMainMenuClicked;
        buttonNextMission.OnClicked += OnNextMissionClicked;
        (SupportsBackButton, UseBackToClose) = (false, false);
        buttonMoreGames.SceneObject.Active = TwAdManager.Instance?.CrossPromotionsEnabled == true;
    }

    /// <summary>Escape goes to the main menu, also while another menu is on top.</summary>
    protected override void OnFrame()
    {
        base.OnFrame();
        if (Tarnwick.Platform.Devices.Inputs.Keys.WentDown(Tarnwick.Platform.Devices.Key.Escape))
        {
            BrontalCore.Instance.LoadMainMenu();
        }
    }
}
