using Tarnwick.Platform;
using Tarnwick.Platform.Physics;

namespace Orbel.Painting;

/// <summary>Turns a pointer into strokes on the paintable faces under it: a level's pointer when given one, else the mouse.</summary>
public class PaintInput : Component
{
    private InputPointerBase? _pointer;
    private InputPointerBase? _device;

    public void SetPointer(InputPointerBase? pointer) => _pointer = pointer;

    protected override void OnFrame()
    {
        var pointer = _pointer.OrNull() ?? (_device ??= SceneObject.Add<InputPointerBase>());
        if (!pointer.GetPointerButton() && !pointer.GetPointerButtonDown())
        {
            return;
        }

        var ray = pointer.GetPointerRay();
        if (ray.Direction != default && Casts.Ray(ray, out var hit) && hit.Collider.Get<PaintManager>() is { } face)
        {
            face.Paint(hit.Point);
        }
    }
}
