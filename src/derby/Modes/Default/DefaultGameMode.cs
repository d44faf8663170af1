namespace Tarnwick.Gameplay.GameModes.Default;

/// <summary>
/// The player simply drives, from the first frame. It skips the mode base's own set-up, so the HUD keeps its state and the layers
/// it would look up stay 0.
/// </summary>
public sealed class DefaultGameMode : TwGameMode
{
    public override string GetKeyPrefix() => "Default";

    protected override void AwakeGameMode()
    {
        SpawnPlayer(spawnCar: false);
        SpawnPlayerCar();
    }

    protected override void UpdateGameMode()
    {
    }
}
