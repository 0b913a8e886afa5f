namespace Host.UI;

/// <summary>
/// Turns the mouse buttons into pointer events, once per frame before the updates. A press goes
/// to the topmost raycast-target graphic under the pointer; each event goes to the receivers of
/// its kind on the nearest object, from that graphic's object upwards, that has any. The objects
/// found at the press receive the up, drag and end-drag events wherever the pointer has gone; a
/// click needs the release over the same click receiver and no drag in between.
/// </summary>
internal sealed class PointerRouter
{
    private const int ButtonCount = 3;

    private readonly UISystem _ui;
    private readonly InputState _input;
    private readonly Press[] _presses = new Press[ButtonCount];

    public PointerRouter(UISystem ui, InputState input)
    {
        _ui = ui;
        _input = input;
    }

    private enum Kind
    {
        Down,
        Up,
        Click,
        BeginDrag,
        Drag,
        EndDrag,
    }

    public void Process()
    {
        var position = _input.MousePosition;
        var delta = _input.MouseDelta;
        for (var b = 0; b < ButtonCount; b++)
        {
            var button = (MouseButton)b;
            ref var press = ref _presses[b];
            var pointer = new PointerEvent(position, delta, -1 - b, (PointerButton)b) { PressPosition = press.Position };
            if (_input.WasMouseButtonPressed(button))
            {
                Begin(ref press, pointer with { PressPosition = position });
            }
            else if (press.Active && _input.IsMouseButtonHeld(button))
            {
                Move(ref press, pointer);
            }

            if (press.Active && !_input.IsMouseButtonHeld(button))
            {
                End(ref press, pointer);
            }
        }
    }

    private void Begin(ref Press press, PointerEvent pointer)
    {
        var hit = _ui.Raycast(pointer.Position)?.SceneObject;
        press = new Press
        {
            Active = true,
            Position = pointer.Position,
            Up = Find(hit, Kind.Up),
            Click = Find(hit, Kind.Click),
            Drag = Find(hit, Kind.Drag),
        };
        Send(Find(hit, Kind.Down), Kind.Down, pointer);
    }

    private void Move(ref Press press, PointerEvent pointer)
    {
        if (!press.Dragging && press.Drag is not null && Vector2.Distance(pointer.Position, press.Position) >= _ui.DragThreshold)
        {
            press.Dragging = true;
            Send(press.Drag, Kind.BeginDrag, pointer);
            Send(press.Drag, Kind.Drag, pointer);
        }
        else if (press.Dragging && pointer.Delta != Vector2.Zero)
        {
            Send(press.Drag, Kind.Drag, pointer);
        }
    }

    private void End(ref Press press, PointerEvent pointer)
    {
        var done = press;
        press = default;
        Send(done.Up, Kind.Up, pointer);
        if (done.Dragging)
        {
            Send(done.Drag, Kind.EndDrag, pointer);
        }
        else if (done.Click is not null && ReferenceEquals(Find(_ui.Raycast(pointer.Position)?.SceneObject, Kind.Click), done.Click))
        {
            Send(done.Click, Kind.Click, pointer);
        }
    }

    // The nearest object, from this one upwards, with an active receiver of the kind.
    private static SceneObject? Find(SceneObject? start, Kind kind)
    {
        for (var t = start?.Transform; t is not null; t = t.Parent)
        {
            var sceneObject = t.SceneObject;
            for (var i = 0; i < sceneObject.ComponentCount; i++)
            {
                if (Receives(sceneObject.GetComponentAt(i), kind))
                {
                    return sceneObject;
                }
            }
        }

        return null;
    }

    private static bool Receives(Component component, Kind kind)
    {
        if (component is ScriptComponent { IsActiveAndEnabled: false } || component.IsDestroyed)
        {
            return false;
        }

        return kind switch
        {
            Kind.Down => component is IPointerDownReceiver,
            Kind.Up => component is IPointerUpReceiver,
            Kind.Click => component is IPointerClickReceiver,
            Kind.BeginDrag => component is IBeginDragReceiver,
            Kind.Drag => component is IDragReceiver,
            _ => component is IEndDragReceiver,
        };
    }

    // Tells every receiver of the kind on the object; one that throws is logged and the rest go on.
    private static void Send(SceneObject? target, Kind kind, in PointerEvent pointer)
    {
        if (!EngineObject.IsAlive(target))
        {
            return;
        }

        for (var i = 0; i < target.ComponentCount; i++)
        {
            var component = target.GetComponentAt(i);
            if (!Receives(component, kind))
            {
                continue;
            }

            try
            {
                Deliver(component, kind, pointer);
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
    }

    private static void Deliver(Component component, Kind kind, in PointerEvent pointer)
    {
        switch (kind)
        {
            case Kind.Down:
                ((IPointerDownReceiver)component).OnPointerPressed(pointer);
                break;
            case Kind.Up:
                ((IPointerUpReceiver)component).OnPointerReleased(pointer);
                break;
            case Kind.Click:
                ((IPointerClickReceiver)component).OnPointerClicked(pointer);
                break;
            case Kind.BeginDrag:
                ((IBeginDragReceiver)component).OnDragStarted(pointer);
                break;
            case Kind.Drag:
                ((IDragReceiver)component).OnDragMoved(pointer);
                break;
            default:
                ((IEndDragReceiver)component).OnDragEnded(pointer);
                break;
        }
    }

    private struct Press
    {
        public bool Active;
        public bool Dragging;
        public Vector2 Position;
        public SceneObject? Up;
        public SceneObject? Click;
        public SceneObject? Drag;
    }
}
