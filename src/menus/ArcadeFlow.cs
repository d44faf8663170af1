using BrontalEngine.Core;
using BrontalEngine.Gui.Menus;
using BrontalEngine.Tools;
using Skarvel.Gameplay.Career;
using Skarvel.Gameplay.Missions;
using Tarnwick.Gameplay.Missions;
using Tarnwick.Gui.Menus.Garage;
using Tarnwick.Management;
using Tarnwick.Management.Tutorials;
using Tarnwick.Platform;

namespace Tarnwick.Gui.Menus;

/// <summary>
/// The ways into and out of the arcade, the front end beside the career. A match that the career did not build returns
/// here, the career's to the garage.
/// </summary>
public static class ArcadeFlow
{
    public const string SceneName = "Arcade";

    /// <summary>The race of bots behind the arcade's menus.</summary>
    public const string AttractMissionPath = "Missions/Arcade/AttractRace";

    public static DerbyMission? AttractMission => ResourcesManager.Load<DerbyMission>(AttractMissionPath);

    /// <summary>The current mission is one of the arcade's, which the career leaves alone.</summary>
    public static bool IsArcadeMatch => TwMissionManager.Mission is { } mission && !SkarvelMissionManager.IsBuiltMission(mission);

    /// <summary>The career's description is filled first, so that Start on the arcade's menu finds a mission to build.</summary>
    public static void OpenArcade()
    {
        DerbyGameFlowManager.GetInstance()?.GenerateMission();
        ReturnToArcade();
    }

    public static void ReturnToArcade()
    {
        TwMissionManager.Mission = AttractMission;
        BrontalCore.Instance.LoadLevel(SceneName);
    }

    /// <summary>Leaving the arcade ends a running tutorial, which leaves nothing on screen.</summary>
    public static void OpenCareer()
    {
        TutorialManager.StopTutorial();
        TwMissionManager.Mission = null;
        BrontalCore.Instance.LoadMainMenu();
    }

    /// <summary>Continue, Quit and Home of a match, and Quit of free drive, which only the arcade leads to.</summary>
    public static void LeaveMatch()
    {
        TutorialManager.StopTutorial();
        if (IsArcadeMatch || Scenes.Active.Name == QuickGameMenu.CitySceneName)
        {
            ReturnToArcade();
        }
        else
        {
            BrontalCore.Instance.LoadMainMenu();
        }
    }

    /// <summary>
    /// Sets off on the current mission through the arcade garage: car selection, then the boost shop, whose Start loads the match.
    /// </summary>
    /// <param name="header">What car selection says it leads to.</param>
    public static void StartMission(CarSelectionMenu.HeaderType header = CarSelectionMenu.HeaderType.Career)
    {
        if (MenuManager.Instance?.ActivateMenu<CarSelectionMenu>() is not { } garage)
        {
            TwMissionManager.StartMission();
            return;
        }

        garage.SetNextButtonVisible(true);
        garage.SetHeaderType(header);
    }
}
