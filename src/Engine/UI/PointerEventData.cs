using System.Numerics;

namespace Engine.UI;

/// <summary>
/// One pointer (the mouse or a finger) as the event system tracks it: positions in screen pixels (origin bottom
/// left), the objects it pressed, drags and hovers, and whether its press began over the UI.
/// </summary>
public sealed class PointerEventData
{
    /// <summary>The pointer id of the mouse; fingers use their touch ids (0 and up).</summary>
    public const int MousePointerId = -1;

    internal PointerEventData(int pointerId) => PointerId = pointerId;

    /// <summary>A pointer at a screen position, for input that does not come through the event system (keys standing in for a finger).</summary>
    public PointerEventData(int pointerId, Vector2 position)
    {
        PointerId = pointerId;
        Position = PressPosition = position;
    }

    public int PointerId { get; }
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the previous frame, in screen pixels.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the current or last press began.</summary>
    public Vector2 PressPosition { get; internal set; }

    public bool IsPressed { get; internal set; }
    public bool IsDragging { get; internal set; }

    /// <summary>Wheel steps this frame (scroll events), positive away from the player.</summary>
    public float ScrollDelta { get; internal set; }

    /// <summary>The object that received the press (or will receive the click).</summary>
    public GameObject? PressTarget { get; internal set; }

    /// <summary>The object that receives drag events for this press.</summary>
    public GameObject? DragTarget { get; internal set; }

    /// <summary>The object the pointer is over and that was sent an enter.</summary>
    public GameObject? HoverTarget { get; internal set; }

    /// <summary>The UI object hit under the pointer this frame, or null.</summary>
    public GameObject? CurrentHit { get; internal set; }

    /// <summary>Whether drags wait for the pointer to move a few pixels; a control may switch it off when pressed.</summary>
    public bool UseDragThreshold { get; set; } = true;

    /// <summary>True from a press that began over the UI until the frame after its release.</summary>
    public bool PressBeganOverUI { get; internal set; }

    /// <summary>The object that will be clicked if the press is released over it.</summary>
    internal GameObject? ClickTarget { get; set; }

    internal bool EligibleForClick { get; set; }
    internal bool ReleasedThisFrame { get; set; }
    internal bool SeenThisFrame { get; set; }
}
