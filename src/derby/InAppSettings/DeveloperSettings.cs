using Skarvel.Gameplay.Career;
using Tarnwick.Gameplay.GameModes.Derby;
using Tarnwick.Platform;

namespace Tarnwick.InAppSettings;

/// <summary>What the developer panel's settings change in the running game.</summary>
public sealed class DeveloperSettings : Component
{
    private float timeScale = 1;
    private bool isPlayerInvulnerable;
    private int jumpTarget;

    /// <param name="percent">Below 0: the career's own difficulty.</param>
    public static void SetBotDifficulty(int percent) => DerbyGameFlowManager.DeveloperDifficulty = percent < 0 ? null : percent / 100f;

    /// <summary>Applies while time runs normally; a pause or a slow-down keeps its own scale.</summary>
    public void SetTimeScale(float scale) => timeScale = scale;

    public void SetPlayerInvulnerable(bool invulnerable) => isPlayerInvulnerable = invulnerable;

    /// <param name="level">From 1.</param>
    public void SetJumpTarget(float level) => jumpTarget = Maths.Round(level);

    public void JumpToCareerLevel() => DerbyGameFlowManager.GetInstance()?.DeveloperJumpToLevel(jumpTarget - 1);

    protected override void OnFrame()
    {
        if (Clock.Scale == 1 && timeScale != 1)
        {
            Clock.Scale = timeScale;
        }

        if (DerbyGameMode.Instance.OrNull()?.PlayerCar?.VehicleDamage is { } damage)
        {
            damage.IsInvincible = isPlayerInvulnerable;
        }
    }
}
