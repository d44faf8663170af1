/*
 * Listens to the services root in two steps: OnInitialized loads the configuration and registers
 * its variable sets, then OnSystemReady applies the player's settings and opens either the menu or
 * the game flow. The configuration and the registry are static, so other code reads them without
 * an instance, while starting the flow needs the live component, which the static methods look up.
 * If no configuration was loaded, starting the flow does nothing.
 */
using System.Collections.Generic;
using Tarnwick.Platform;
using Zarn.Core;

namespace Orbel;

/// <summary>
/// The root of the level flow. It loads its configuration when the services exist, and starts the game when they are ready.
/// </summary>
public class OrbelRt : Component
{
    public const string DefaultConfigName = "orbelConfig";

    /// <summary>
    /// Keyed by set name, with "global" for the global variables. InitializeConditionals rebuilds
    /// it, and RestartGame resets each set in it.
    /// </summary>
    private static readonly OrderedDictionary<string, IVariableSet> Registry = [];
    private static OrbelConfig? config;

    private OrbelGameFlow flow = null!;

    static OrbelRt() => Statics.Track(typeof(OrbelRt));

    public static OrbelConfig? GetConfig() => config;

    public static GlobalVars? GetGlobalVariables() => config?.globalVars;

    public static IReadOnlyDictionary<string, IVariableSet> GetConditionalVariables() => Registry;

    /// <summary>
    /// Null when either the set or the id is unknown.
    /// </summary>
    public static IVariable? GetConditionalVariable(string setName, string id) =>
        Registry.GetValueOrDefault(setName)?.GetIVariables().GetValueOrDefault(id);

    public static FlowMetaData? GetLevelMetaData() => Find.First<OrbelGameFlow>()?.GetFlowMetaData();

    /// <summary>The label of a text id. There is no table of texts: it is the default or, without one, the id less its "$".</summary>
    public static string GetString(string id, string? defaultText = null) =>
        !string.IsNullOrEmpty(defaultText) ? defaultText : id.StartsWith('$') ? id[1..] : id;

    /// <summary>Goes on at the saved entry.</summary>
    public static void ResumeGameFlow() => Find.First<OrbelRt>()?.StartGameFlow();

    /// <summary>Wipes the game's storage container and the variables, and starts at the first chapter.</summary>
    public static void RestartGame()
    {
        Dss.DeleteAllKeys();
        Dss.Save();
        // The variables are reset before the flow starts, so that the first chapter doesn't begin
        // with values from the last play.
        foreach (var set in Registry.Values)
        {
            set.ResetIVariables();
        }

        ResumeGameFlow();
    }

    public static bool CheckShouldLoadMenu(OrbelConfig.MenuStart policy) => policy switch
    {
        OrbelConfig.MenuStart.Always => true,
        OrbelConfig.MenuStart.FirstSessionOnly => AnalyticsService.IsInstallSession(),
        OrbelConfig.MenuStart.NonFirstSession => !AnalyticsService.IsInstallSession(),
        OrbelConfig.MenuStart.WhenFlowCompleted => PlayerData.GamesCompleted > 0,
        _ => false,
    };

    /// <summary>
    /// The flow must get its configuration before it starts; without one, neither call is made.
    /// </summary>
    public void StartGameFlow()
    {
        if (config is not null)
        {
            flow.OrbelInitialize(config);
            flow.StartFlow();
        }
    }

    protected override void OnWake()
    {
        SceneObject.KeepAlive();
        flow = SceneObject.GetOrAdd<OrbelGameFlow>();
        // The start is left to StartGameFlow, which first hands over the configuration.
        flow.startFlowOnStart = false;
        // Without the root nothing is listened to, so neither the configuration nor the game gets
        // started from here.
        if (Find.First<ZarnCore>() is not { } core)
        {
            Log.Error("The level flow cannot start because there is no services root.");
            return;
        }

        core.onInitialized.Listen(OnInitialized);
        core.onReady.Listen(OnSystemReady);
    }

    private static void OnInitialized()
    {
        // A setting can name another configuration asset; the default name applies otherwise.
        config = OrbelConfig.Load(SettingsService.GetVariable("ob_config", DefaultConfigName));
        if (config is null)
        {
            Log.Error("Couldn't load the Orbel Config!");
            return;
        }

        InitializeConditionals(config);
    }

    private static void InitializeConditionals(OrbelConfig loaded)
    {
        Registry.Clear();
        if (loaded.globalVars is { } globals)
        {
            Registry["global"] = globals;
        }

        foreach (var asset in loaded.variableSets)
        {
            // Assets that are no variable set are passed over silently. The first holder of a name
            // keeps it: if the global variables exist, a set called "global" is refused with the
            // warning.
            if (asset is IVariableSet set && !Registry.TryAdd(asset.ObjectName, set))
            {
                Log.Warning($"A second variable set named \"{asset.ObjectName}\" is ignored.");
            }
        }
    }

    private void OnSystemReady()
    {
        PlayerData.UpdateSystemFromSettings();
        // A missing configuration also leads to the else branch, where StartGameFlow then does
        // nothing.
        if (config is not null && CheckShouldLoadMenu(config.startInMenu))
        {
            Scenes.LoadOverFrames(MainMenuManager.SceneName);
        }
        else
        {
            StartGameFlow();
        }
    }
}
