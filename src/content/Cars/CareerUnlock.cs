namespace Tarnwick.Content.Cars;

/// <summary>The career level at which a thing unlocks, on the standard path and on the alternative one.</summary>
public sealed record CareerUnlock(int Standard, int Alternative);
