namespace Orbel;

/// <summary>Where a game would put a store badge of its own.</summary>
public class IAPServiceOverride : IAPService;
