using System.Numerics;
using Tarnwick.Platform;
using Tarnwick.Platform.Devices;
using Tarnwick.Platform.Ui;

namespace ZozavadoDer;

/// <summary>Converts window pixels into the units of the capture's overlay canvas, which keeps its reference width.</summary>
public sealed class CreativeCanvas : Component
{
    private UiScaler? _scaler;

    public Vector3 ScreenToCanvas(Vector3 screenPosition) =>
        _scaler is { } scaler && Display.Size.X > 0 ? screenPosition * (scaler.Reference.X / Display.Size.X) : screenPosition;

    protected override void OnWake() => _scaler = Get<UiScaler>();
}
