using Engine;

namespace Game.Shell;

/// <summary>Plays the camera's shake animation when titans land or strike; the scene's one is <see cref="instance"/>.</summary>
public class ShakeCamera : Component
{
    /// <summary>State of the camera animator that shakes it.</summary>
    public const string ShakeState = "Shake";

    public static ShakeCamera? instance => slot.Live();

    private static readonly RunSlot<ShakeCamera?> slot = new();

    /// <summary>The camera's animator.</summary>
    public Animator? animator;

    protected override void Awake()
    {
        slot.Value = this;
        animator ??= GetComponent<Animator>();
    }

    protected override void OnDestroy() => slot.Release(this);

    /// <summary>Enables the animator and plays "Shake" from its beginning.</summary>
    public void ActiceAnim()
    {
        if (animator == null) return;
        animator.Enabled = true;
        animator.Play(ShakeState, 0, 0);
    }
}
