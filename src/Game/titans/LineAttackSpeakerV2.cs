using Game.Ragdoll;

namespace Game.Titans;

/// <summary>The second speaker titan's line attack; hurts limbs as a laser.</summary>
public class LineAttackSpeakerV2 : TakeDamageBehavior;
