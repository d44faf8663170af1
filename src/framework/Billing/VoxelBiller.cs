namespace BrontalEngine.Billing.Integrations.VoxelIap;

/// <summary>The seam for the Voxel store.</summary>
public sealed class VoxelBiller : UnavailableBiller;
