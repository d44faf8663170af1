namespace Zarn.Core;

/// <summary>A short name for <see cref="DataStorageService"/>.</summary>
public class Dss : DataStorageService;
