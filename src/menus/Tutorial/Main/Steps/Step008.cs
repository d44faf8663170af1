namespace Tarnwick.Management.Tutorials.Tutorials.Main.Steps;

/// <summary>The third mission of the map, after the first match.</summary>
public sealed class Step008() : MissionSlotStep("MAIN_008", 2, "MAIN_008_CONT");
