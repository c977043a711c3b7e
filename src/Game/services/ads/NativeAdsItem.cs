using Engine;

namespace Game.Services;

/// <summary>
/// One native ad shown in a scene; the box colliders among its children are its touch areas, which the tutorial
/// switches off while it is open. The game places no native ad yet.
/// </summary>
public sealed class NativeAdsItem : Component
{
}
