namespace Tarnwick.Platform.Physics;

/// <summary>A wheel's spring (N/m) and damper (N·s/m), and the share of the travel by which the standing car compresses it.</summary>
public record struct Suspension(float Spring, float Damper, float TargetPosition);
