using System.Numerics;
using Engine;

namespace Game.Tools;

/// <summary>
/// The move-part editor: while one of its hold-down buttons is held, every selected part moves at
/// <see cref="moveSpeed"/> (up, down, left, right) or turns about its own centre at <see cref="rotationSpeed"/>
/// (left counter-clockwise, right clockwise). It moves the parts' transforms, not their bodies; with nothing selected
/// it moves the part that was first selected when it started, while that still exists.
/// </summary>
public class MoveItemBuilding : Component, IUpdatable
{
    public ButtonClickInBuilding? rotationLeft, rotationRight, moveLeft, moveRight, moveUp, moveDown;

    /// <summary>Units per second; default 5.</summary>
    public float moveSpeed = 5;

    /// <summary>Degrees per second; default 100.</summary>
    public float rotationSpeed = 100;

    /// <summary>What moves when nothing is selected: the first selected part when the editor started.</summary>
    public Transform? tf;

    public bool isMovingUp, isMovingDown, isMovingLeft, isMovingRight, isRotatingLeft, isRotatingRight;

    protected override void Start()
    {
        rotationLeft?.SetupButton(() => isRotatingLeft = true, () => isRotatingLeft = false);
        rotationRight?.SetupButton(() => isRotatingRight = true, () => isRotatingRight = false);
        moveLeft?.SetupButton(() => isMovingLeft = true, () => isMovingLeft = false);
        moveRight?.SetupButton(() => isMovingRight = true, () => isMovingRight = false);
        moveUp?.SetupButton(() => isMovingUp = true, () => isMovingUp = false);
        moveDown?.SetupButton(() => isMovingDown = true, () => isMovingDown = false);
        if (SelectionEdit.Current is [var first, ..]) tf = first.Transform;
    }

    public void Update()
    {
        if (isMovingUp) Move(Vector3.UnitY);
        if (isMovingDown) Move(-Vector3.UnitY);
        if (isMovingLeft) Move(-Vector3.UnitX);
        if (isMovingRight) Move(Vector3.UnitX);
        if (isRotatingLeft) Rotate(rotationSpeed);
        if (isRotatingRight) Rotate(-rotationSpeed);
    }

    /// <summary>Moves every selected part (or <see cref="tf"/>) by <paramref name="direction"/> × <see cref="moveSpeed"/> × frame time, in world space.</summary>
    public void Move(Vector3 direction)
    {
        var step = direction * moveSpeed * Time.DeltaTime;
        foreach (var t in Moved()) t.Position += step;
    }

    /// <summary>Turns every selected part (or <see cref="tf"/>) about its own z axis by frame time × <paramref name="degreesPerSecond"/> (positive counter-clockwise).</summary>
    public void Rotate(float degreesPerSecond)
    {
        var turn = degreesPerSecond * Time.DeltaTime;
        foreach (var t in Moved()) t.Rotate2D(turn);
    }

    /// <summary>Stops every move when the editor closes, so a button released after it hid moves nothing later.</summary>
    protected override void OnDisable() => isMovingUp = isMovingDown = isMovingLeft = isMovingRight = isRotatingLeft = isRotatingRight = false;

    private IEnumerable<Transform> Moved()
    {
        var selection = SelectionEdit.Current;
        if (selection.Count > 0)
        {
            foreach (var o in selection) yield return o.Transform;
        }
        else if (BuildGroups.Alive(tf))
        {
            yield return tf;
        }
    }
}
