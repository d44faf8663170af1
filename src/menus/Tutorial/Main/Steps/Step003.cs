namespace Tarnwick.Management.Tutorials.Tutorials.Main.Steps;

/// <summary>The first mission of the map.</summary>
public sealed class Step003() : MissionSlotStep("MAIN_003", 0, "MAIN_003_CONT");
