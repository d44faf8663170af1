/*
 * Offers the quick games as buttons and starts the chosen one in the city scene. Each mission
 * handler goes through StartMission, which selects the mission and then loads the level. The
 * selection lives in two mission managers, one cleared and one filled, so both have to be set
 * together. Back only closes this menu and leaves the selection alone.
 */
using BrontalEngine.Core;
using BrontalEngine.Gameplay.Missions;
using BrontalEngine.Gui.Components;
using BrontalEngine.Gui.Menus;
using Tarnwick.Management;
using Tarnwick.Platform;

namespace Tarnwick.Gui.Menus;

/// <summary>Starts one of the city's quick games.</summary>
public sealed class QuickGameMenu : Menu
{
    public const string CitySceneName = "TheCity";

    [Authored] public Button ButtonBankRobberClassic = null!;
    [Authored] public Button ButtonBankRobberEasy = null!;
    [Authored] public Button ButtonBack = null!;
    [Authored] public Mission? BankRobberClassicMission;
    [Authored] public Mission? BankRobberEasyMission;
    [Authored] public Mission? DestructionMission;

    public static void StartMission(Mission? mission)
    {
        // The selection comes before the load, so the managers already hold the mission when the
        // city starts. A mission field left unassigned passes null on, and the city loads all the
        // same.
        SelectMission(mission);
        BrontalCore.Instance.LoadLevel(CitySceneName);
    }

    /// <summary>The derby's mission is cleared, or the city would spawn its mode beside this one.</summary>
    public static void SelectMission(Mission? mission)
    {
        TwMissionManager.SetMission(null, trackProgress: false);
        MissionManager.SetMission(mission, trackProgress: true);
    }

    public void OnBankRobberClassicClicked(GuiComponent sender) => StartMission(BankRobberClassicMission);

    public void OnBankRobberEasyClicked(GuiComponent sender) => StartMission(BankRobberEasyMission);

    public void OnDestructionClicked(GuiComponent sender) => StartMission(DestructionMission);

    public void OnBackClicked(GuiComponent sender) => MenuManager.Instance?.DeactivateMenu();

    protected override void OnWake()
    {
        base.OnWake();
        ButtonBankRobberClassic.OnClicked += OnBankRobberClassicClicked;
        ButtonBankRobberEasy.OnClicked += OnBankRobberEasyClicked;
        ButtonBack.OnClicked += OnBackClicked;
    }
}
