/*
 * Keeps one sprite per registered bot on the GUI layer and, in each late frame, projects a point
 * above the bot from the main camera's view into the GUI camera's. RegisterCar and UnregisterCar
 * govern the sprites' lifetime; drawing only hides, colours, scales and moves them.
 */
using System.Collections.Generic;
using System.Numerics;
using BrontalEngine.Gui;
using Skarvel.Gameplay.Career;
using Skarvel.Gameplay.Opponents;
using Tarnwick.AI.Agents.Derby.Base;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;

namespace Tarnwick.Gui.Hud.Components;

/// <summary>A marker above each bot, which goes from green to red with its health.</summary>
public sealed class CarHealthIndicator : Component
{
    /// <summary>Metres above the bot.</summary>
    [Authored] public float VerticalOffset = 1.5f;

    [Authored] public Vector3 HealthIndicatorScale = new(0.25f);

    private readonly Dictionary<DerbyCarAI, SpriteVisual> spriteRenderersByCarAi = [];
    private SceneCamera? mainCamera;

    public void RegisterCar(DerbyCarAI carAi)
    {
        // Destroys the marker of an earlier registration, which the assignment below would
        // otherwise leave in the scene with nothing to remove it.
        UnregisterCar(carAi);
        spriteRenderersByCarAi[carAi] = CreateIndicator(carAi.Opponent);
    }

    public void UnregisterCar(DerbyCarAI carAi)
    {
        if (spriteRenderersByCarAi.Remove(carAi, out var marker))
        {
            marker.SceneObject.Destroy();
        }
    }

    /// <summary>It stays hidden until it has been placed.</summary>
    public SpriteVisual CreateIndicator(Opponent? opponent)
    {
        var holder = AddChild("HealthIndicator");
        holder.Layer = GuiManager.Instance.GuiLayer;
        var marker = holder.Add<SpriteVisual>(visual => (visual.Sprite, visual.Enabled) = (opponent?.Visual.IndicatorSprite, false));
        if (opponent is not null)
        {
            DerbyGameFlowManager.GetInstance()?.OnAiIndicatorCreated(opponent, marker);
        }

        return marker;
    }

    public void DrawHealthIndicators()
    {
        if (!mainCamera.Exists())
        {
            return;
        }

        foreach (var (carAi, marker) in spriteRenderersByCarAi)
        {
            Place(marker, carAi, mainCamera);
        }
    }

    protected override void OnFirstFrame() => mainCamera = SceneCamera.Main;

    protected override void OnLateFrame() => DrawHealthIndicators();

    private void Place(SpriteVisual marker, DerbyCarAI carAi, SceneCamera camera)
    {
        // A bot that is gone or broken only has its marker hidden; the entry stays until
        // UnregisterCar.
        if (carAi.OrNull()?.Car.VehicleDamage is not { IsBroken: false } damage)
        {
            marker.Enabled = false;
            return;
        }

        var point = camera.WorldToViewport(carAi.Transform.Position + (Vector3.UnitY * VerticalOffset));
        // A negative Z lies behind the camera, where the projection would still yield a place on
        // the screen.
        marker.Enabled = point.Z >= 0;
        // Full health gives pure green; a share of 0.25 gives red 0.75 and green 0.25.
        marker.Color = new Color(1 - damage.HealthShare, damage.HealthShare, 0);
        marker.Transform.LocalScale = HealthIndicatorScale;
        // X and Y carry over as fractions of the view, while the fixed Z keeps the bot's distance
        // from setting the marker's depth.
        marker.Transform.Position = GuiManager.Instance.GuiCamera.ViewportToWorld(point with { Z = 1 });
    }
}
