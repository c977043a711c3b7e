using Engine;

namespace Game.Tools;

/// <summary>
/// A balloon, always on: outside build mode the body it sits on (its own when loose, its group's when it is part of
/// a build) moves straight up at <see cref="pushForce"/> × frame time.
/// </summary>
public class BallonFly : Component, IUpdatable
{
    /// <summary>Speed factor: the body's speed is this × the frame time, straight up; 0 unless the template sets it.</summary>
    public float pushForce;

    /// <summary>The picture <see cref="SwitchImgBall"/> gives the balloon.</summary>
    public Sprite? ballImg;

    public void Update()
    {
        var body = GetComponentInParent<Rigidbody2D>();
        if (PowerButton.MayAct(body)) body.Velocity = System.Numerics.Vector2.UnitY * pushForce * Time.DeltaTime;
    }

    /// <summary>Gives the balloon's sprite renderer the picture <see cref="ballImg"/>.</summary>
    public void SwitchImgBall()
    {
        if (GetComponent<SpriteRenderer>() is { } sprite) sprite.Sprite = ballImg;
    }
}
