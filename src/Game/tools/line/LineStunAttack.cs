using System.Numerics;
using Engine;
using Game.Ragdoll;

namespace Game.Tools;

/// <summary>
/// The electric stun line: its texture steps through <see cref="textures"/> at <see cref="fps"/> frames a second, and a
/// ragdoll that enters it is shocked (hands to the head, the shock effect for half a second).
/// </summary>
public class LineStunAttack : Line, ITriggerHandler
{
    /// <summary>The pin placed at each point given.</summary>
    public GameObject? pinRope;

    /// <summary>The animation's frames, shown in turn on the line.</summary>
    public Texture2D[] textures = [];

    /// <summary>The frame shown now.</summary>
    public int animStep;

    /// <summary>Frames a second of the animation; default 30.</summary>
    public float fps = 30;

    /// <summary>Seconds since the frame last changed.</summary>
    public float fpsCounter;

    /// <summary>A pin at <paramref name="point"/>, even when the point itself is skipped, then the point.</summary>
    public override void AddPoint(Vector2 point)
    {
        PlacePin(pinRope, point);
        base.AddPoint(point);
    }

    /// <summary>The next frame once 1 / <see cref="fps"/> s have passed, looping.</summary>
    public override void Update()
    {
        base.Update();
        fpsCounter += Time.DeltaTime;
        if (fpsCounter < 1 / fps || textures.Length == 0) return;
        animStep = (animStep + 1) % textures.Length;
        if (lineRenderer != null) lineRenderer.Texture = textures[animStep];
        fpsCounter = 0;
    }

    /// <summary>A ragdoll entering the line is shocked.</summary>
    public void OnTriggerEnter2D(Collider2D other)
    {
        if (other.GetComponentInParent<BeingAttackedByTitanSpeaker>() is { } ragdoll) StartRoutine(ragdoll.AttackByElectric());
    }
}
