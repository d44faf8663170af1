using System.Collections.Generic;
using System.Numerics;
using Tarnwick.Platform;
using Tarnwick.Platform.Devices;
using Tarnwick.Platform.Ui;

namespace Orbel;

/// <summary>Lets the canvas read a level's pointer, so that buttons also answer a scripted or recorded one.</summary>
public class OrbelInput : UiPointerReader
{
    private InputPointerBase? _inputOverride;

    public override Vector2 MousePosition => Substitute?.pointerPosition.XY() ?? base.MousePosition;

    public override IReadOnlyList<Finger> Fingers => Substitute is null ? base.Fingers : [];

    /// <summary>A pointer without a source stands for the devices, which are then read directly.</summary>
    private InputPointerBase? Substitute => _inputOverride.Exists() && _inputOverride.HasSource() ? _inputOverride : null;

    public void AttachInputOverride(InputPointerBase? reader) => _inputOverride = reader;

    public override bool WentDown(PointerButton button) =>
        Substitute is { } pointer ? button == PointerButton.Left && pointer.GetPointerButtonDown() : base.WentDown(button);

    public override bool WentUp(PointerButton button) =>
        Substitute is { } pointer ? button == PointerButton.Left && pointer.GetPointerButtonUp() : base.WentUp(button);

    public override bool IsHeld(PointerButton button) =>
        Substitute is { } pointer ? button == PointerButton.Left && pointer.GetPointerButton() : base.IsHeld(button);
}
