/*
 * Keeps two connections, one for the line drawn from each end point, built in OnWake along with
 * the connectors that receive drag events. DragStart clears a line and draws it anew, DragConnect
 * records what it reached, and DragCancel drops it; they find the connection by the end point's
 * transform. A line may be drawn from either end, so the count, the correctness and the final
 * colour look at both connections. OnDone then colours the line by the result.
 */
using System.Numerics;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;
using Tarnwick.Platform.Physics;

namespace Orbel.Levels;

/// <summary>One pair of end points of a connect puzzle, a start and an end, and the lines drawn from them.</summary>
public class ConnectPuzzleItem : Component
{
    [Authored] public Collider? start;
    [Authored] public Collider? end;

    /// <summary>Metres.</summary>
    [Authored] public float connectionLineWidth = 0.1f;

    [Authored] public Color connectColor = Color.White;
    [Authored] public Color connectColorFail = Color.Hex(0xE5484D);
    [Authored] public AuthoredEvent onDragStart = new();
    [Authored] public AuthoredEvent onDragCancel = new();
    [Authored] public AuthoredEvent onDragConnect = new();
    [Authored] public AuthoredEvent onDropConnect = new();

    /// <summary>
    /// Null until OnWake has run, so the drag and query methods may not be called before that.
    /// </summary>
    public ConnectPuzzleConnection startConnection = null!;
    public ConnectPuzzleConnection endConnection = null!;

    internal ActionConnectPuzzle? _action;
    private PuzzleItemConnector? _startConnector;
    private PuzzleItemConnector? _endConnector;

    /// <summary>
    /// Counts lines drawn from this item, 0 to 2; a line that another item has drawn to it is not
    /// included.
    /// </summary>
    public int GetConnectionCount() => (startConnection.IsConnected() ? 1 : 0) + (endConnection.IsConnected() ? 1 : 0);

    /// <summary>
    /// One line between the item's own two ends is enough, whichever end it was drawn from.
    /// </summary>
    public bool IsCorrect() => startConnection.IsCorrect() || endConnection.IsCorrect();

    public void DragStart(Transform endPoint, Vector3 point)
    {
        // Hides and forgets the old line first; RenderConnection at the end shows it again, so the
        // order matters.
        Connection(endPoint).ClearConnection();
        Connector(endPoint)?.TriggerDragStart();
        onDragStart.Fire();
        RenderConnection(endPoint, point, connectColor);
    }

    public void DragConnect(Transform endPoint, Vector3 point, ConnectPuzzleItem reached, Collider reachedUnit)
    {
        // Must come before Connect: on a right match reached is this very item, and clearing
        // afterwards would remove the connection just made.
        reached.CancelConnection(reachedUnit);
        Connection(endPoint).Connect(reached, reachedUnit);
        Connector(endPoint)?.onDragConnect.Fire();
        reached.onDropConnect.Fire();
        reached.Connector(reachedUnit.Transform)?.TriggerDropConnect();
        onDragConnect.Fire();
        RenderConnection(endPoint, point, connectColor);
    }

    public void DragCancel(Transform endPoint)
    {
        Connection(endPoint).ClearConnection();
        Connector(endPoint)?.TriggerDragCancel();
        onDragCancel.Fire();
    }

    /// <summary>Clears the line drawn from that end point, and every line of this item that reaches it.</summary>
    public void CancelConnection(Collider unit)
    {
        // IsMe finds the line drawn from the unit, IsConnectedWith the one that the item's other
        // end has drawn to it.
        foreach (var connection in (ConnectPuzzleConnection[])[startConnection, endConnection])
        {
            if (connection.IsMe(unit) || connection.IsConnectedWith(unit))
            {
                connection.ClearConnection();
            }
        }
    }

    public void OnDone() => RenderFinal(IsCorrect(), IsCorrect() ? connectColor : connectColorFail);

    public virtual void RenderConnection(Transform endPoint, Vector3 point, Color color)
    {
        var line = Connection(endPoint).GetRenderer();
        (line.StartColor, line.EndColor) = (color, color);
        // The line has just two points, so the earlier drag position must go before the new one is
        // added.
        line.Points.Clear();
        line.Points.AddRange([endPoint.Position, point]);
    }

    /// <summary>Colours the start's line, or the end's when the start has none.</summary>
    public virtual void RenderFinal(bool right, Color color)
    {
        var shown = startConnection.IsConnected() ? startConnection : endConnection.IsConnected() ? endConnection : null;
        if (shown?.GetRenderer() is { } line)
        {
            (line.StartColor, line.EndColor) = (color, color);
        }
    }

    protected override void OnWake()
    {
        startConnection = new ConnectPuzzleConnection(this, start, connectionLineWidth);
        endConnection = new ConnectPuzzleConnection(this, end, connectionLineWidth);
        _startConnector = start?.Get<PuzzleItemConnector>();
        _endConnector = end?.Get<PuzzleItemConnector>();
    }

    /// <summary>
    /// Callers must pass the transform of start or end, since anything but the start's is taken for
    /// the end.
    /// </summary>
    private ConnectPuzzleConnection Connection(Transform endPoint) => endPoint == start?.Transform ? startConnection : endConnection;

    private PuzzleItemConnector? Connector(Transform endPoint) => endPoint == start?.Transform ? _startConnector : _endConnector;

    /// <summary>The line drawn from one end point, and what it reaches.</summary>
    public sealed class ConnectPuzzleConnection
    {
        public ConnectPuzzleItem? connectedItem;
        public Collider? connectedUnit;

        private readonly ConnectPuzzleItem _item;
        private readonly Collider? _unit;
        private readonly LineVisual? _line;

        public ConnectPuzzleConnection(ConnectPuzzleItem item, Collider? unit, float width)
        {
            (_item, _unit) = (item, unit);
            if (unit is null)
            {
                return;
            }

            // Reuses a line already on the end point's object, and keeps that line's own width
            // when the given width is 0 or less.
            _line = unit.Get<LineVisual>() ?? unit.SceneObject.Add<LineVisual>();
            if (width > 0)
            {
                (_line.StartWidth, _line.EndWidth) = (width, width);
            }

            _line.Enabled = false;
        }

        public bool IsConnected() => connectedItem is not null;

        public bool IsCorrect() => connectedItem == _item;

        public bool IsMe(Collider? unit) => unit is not null && unit == _unit;

        public bool IsConnectedWith(Collider unit) => IsConnected() && unit != _unit && connectedUnit == unit;

        public void ClearConnection()
        {
            (connectedItem, connectedUnit) = (null, null);
            _line?.Enabled = false;
        }

        public void Connect(ConnectPuzzleItem item, Collider unit) => (connectedItem, connectedUnit) = (item, unit);

        public LineVisual GetRenderer()
        {
            // Asking for the line also shows it. It exists just for a connection built with a
            // collider, so callers need an end point that is set.
            _line!.Enabled = true;
            return _line;
        }
    }
}
