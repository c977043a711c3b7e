using Engine;

namespace Game.Items;

/// <summary>Plays the states of the animated attackers: from their start on layer 0, switching the animator on first when asked.</summary>
internal static class AnimatorStates
{
    public static void Play(Animator? animator, string state, bool enable = true)
    {
        if (!animator.Exists()) return;
        if (enable) animator.Enabled = true;
        animator.Play(state, 0, 0);
    }
}
