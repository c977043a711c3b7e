using Engine;

namespace Game.Tests.Ragdoll;

/// <summary>Marks copies of effect templates so tests can count them.</summary>
internal sealed class EffectMark : Component;
