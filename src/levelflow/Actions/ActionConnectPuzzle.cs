using System.Collections.Generic;
using System.Numerics;
using Tarnwick.Platform;
using Tarnwick.Platform.Physics;

namespace Orbel.Levels;

/// <summary>
/// The player draws lines from starts to ends by dragging. When there are as many lines as items the puzzle is done, and it is
/// right only when every item's start is joined to its own end.
/// </summary>
public partial class ActionConnectPuzzle : LevelActionStandardNav
{
    /// <summary>Where the free end of a line follows the pointer.</summary>
    [Authored] public Collider? dragSurface;

    [Authored] public Vector3 surfaceOffset;
    [Authored] public AuthoredEvent onStart = new();
    [Authored] public AuthoredEvent onFail = new();
    [Authored] public AuthoredEvent onComplete = new();

    private readonly List<ConnectPuzzleItem> _items = [];
    private readonly CastHit[] _hits = new CastHit[5];

    public override IEnumerator<Wait> ExecuteAction()
    {
        HandleStockEvents(onStart, onComplete, onFail);
        Init();
        while (!AreConnectionsDone())
        {
            yield return Wait.For(_HandleDragSequence());
        }

        Complete();
        Succeeded = AreConnectionsCorrect();
    }

    public void Init()
    {
        _items.Clear();
        foreach (var item in SceneObject.AllInChildren<ConnectPuzzleItem>(includeInactive: true))
        {
            item._action = this;
            _items.Add(item);
        }
    }

    public bool AreConnectionsDone()
    {
        var lines = 0;
        _items.ForEach(item => lines += item.GetConnectionCount());
        return lines >= _items.Count;
    }

    public bool AreConnectionsCorrect() => _items.FindAll(item => item.IsCorrect()).Count >= _items.Count;

    public void Complete() => _items.ForEach(item => item.OnDone());

    public bool CanConnect(ConnectPuzzleItem item, Collider endPoint, Collider hit) => GetConnect(item, endPoint, hit) is not null;

    /// <summary>A start reaches some item's end, an end some item's start.</summary>
    public ConnectPuzzleItem? GetConnect(ConnectPuzzleItem item, Collider endPoint, Collider hit) =>
        _items.Find(other => endPoint == item.start ? other.end == hit : other.start == hit);

    /// <summary>Clears every line that reaches the end point.</summary>
    public void CancelConnections(Collider endPoint) => _items.ForEach(item => item.CancelConnection(endPoint));

    public bool GetDragSurfacePoint(out Vector3 point)
    {
        var count = InputPointer.RaycastAll(_hits);
        for (var i = 0; i < count; i++)
        {
            if (_hits[i].Collider == dragSurface)
            {
                point = _hits[i].Point + surfaceOffset;
                return true;
            }
        }

        point = Vector3.Zero;
        return false;
    }

    private IEnumerator<Wait> _HandleDragSequence()
    {
        var pointer = InputPointer;

        // A turn in which nothing is dragged lasts a frame, also when the press misses every end point: the next turn would see
        // the same press again, and again, within one frame.
        if (!pointer.GetPointerButtonDown() || pointer.RaycastCollider() is not { } hit || FindEndPoint(hit) is not var (item, endPoint))
        {
            yield return Wait.NextFrame;
            yield break;
        }

        var dragPoint = GetDragSurfacePoint(out var onSurface) ? onSurface : endPoint.Transform.Position;
        CancelConnections(endPoint);
        item.DragStart(endPoint.Transform, dragPoint);
        while (true)
        {
            if (pointer.GetPointerButtonUp())
            {
                item.DragCancel(endPoint.Transform);
                yield break;
            }

            if (pointer.RaycastCollider() is { } under && under != dragSurface && GetConnect(item, endPoint, under) is { } reached)
            {
                CancelConnections(under);
                item.DragConnect(endPoint.Transform, under.Transform.Position, reached, under);
                yield break;
            }

            GetDragSurfacePoint(out dragPoint);
            item.RenderConnection(endPoint.Transform, dragPoint, item.connectColor);
            yield return Wait.NextFrame;
        }
    }

    private (ConnectPuzzleItem Item, Collider EndPoint)? FindEndPoint(Collider hit)
    {
        foreach (var item in _items)
        {
            if (item.start == hit || item.end == hit)
            {
                return (item, hit);
            }
        }

        return null;
    }
}
