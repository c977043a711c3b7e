using System.Collections;
using System.Numerics;
using Engine;
using Game.Shell;

namespace Game.Tools;

/// <summary>
/// A piston: a tap switches it; switched on, its rod travels from <see cref="idle"/> to <see cref="target"/> in
/// <see cref="timeTarget"/> seconds, switched off it travels back. The button hides while the rod travels. A stroke
/// reversed midway goes back from where the rod is, over the time already travelled. The rod stands
/// still in build mode.
/// </summary>
/// <remarks>
/// The rod's place follows the stroke clock <see cref="timeCount"/> (0 retracted, <see cref="timeTarget"/> extended),
/// so a reversed stroke never jumps.
/// </remarks>
public class Piston : Component, ISingleClickAction
{
    /// <summary>On (extended or extending) or off; off at start.</summary>
    public bool isPush;

    public Color normalColor = PowerButton.Off;
    public Color clickedColor = PowerButton.On;
    public SpriteRenderer? buttonImage;

    /// <summary>The button's object, hidden while a stroke runs.</summary>
    public GameObject? buttonClick;

    /// <summary>The stroke clock, seconds: 0 retracted, <see cref="timeTarget"/> extended.</summary>
    public float timeCount;

    /// <summary>Seconds of a full stroke; default 2.</summary>
    public float timeTarget = 2;

    /// <summary>The moving rod.</summary>
    public Transform? rb2D;

    /// <summary>Where the rod is retracted and extended (local positions of these markers).</summary>
    public Transform? idle, target;

    /// <summary>The rod's local position when the running stroke began.</summary>
    public Vector3 startPos;

    [NoCopy] public Routine? enumerator;

    protected override void Start()
    {
        if (idle != null) startPos = idle.LocalPosition;
        timeCount = 0;
        UpdateButtonColor();
    }

    /// <summary>The button: switches the piston and starts its stroke.</summary>
    public void OnPointerDown()
    {
        isPush = !isPush;
        UpdateButtonColor();
    }

    /// <summary>Paints the button and starts the stroke of the present state from where the rod is.</summary>
    public void UpdateButtonColor()
    {
        StopRoutine(enumerator);
        if (rb2D != null) startPos = rb2D.LocalPosition;
        timeCount = Math.Clamp(timeCount, 0, timeTarget);
        PowerButton.Paint(buttonImage, isPush, normalColor, clickedColor);
        if (buttonClick.Exists()) buttonClick.SetActive(false);
        enumerator = StartRoutine(isPush ? Extend() : Retract());
    }

    public void OnClick(Vector2 pos) => OnPointerDown();

    private IEnumerator Extend()
    {
        while (timeCount < timeTarget)
        {
            if (PropertiesPanelController.buildingActive)
            {
                yield return null;
                continue;
            }
            timeCount = MathF.Min(timeCount + Time.DeltaTime, timeTarget);
            PlaceRod();
            yield return null;
        }
        EndStroke();
    }

    private IEnumerator Retract()
    {
        while (timeCount > 0)
        {
            if (PropertiesPanelController.buildingActive)
            {
                yield return null;
                continue;
            }
            timeCount = MathF.Max(timeCount - Time.DeltaTime, 0);
            PlaceRod();
            yield return null;
        }
        EndStroke();
    }

    /// <summary>The rod at the stroke clock's share of the way from <see cref="idle"/> to <see cref="target"/>.</summary>
    private void PlaceRod()
    {
        if (rb2D == null || idle == null || target == null) return;
        var share = timeTarget > 0 ? Math.Clamp(timeCount / timeTarget, 0, 1) : 1;
        rb2D.LocalPosition = Vector3.Lerp(idle.LocalPosition, target.LocalPosition, share);
    }

    private void EndStroke()
    {
        PlaceRod();
        if (rb2D != null) startPos = rb2D.LocalPosition;
        if (buttonClick.Exists()) buttonClick.SetActive(true);
        enumerator = null;
    }
}
