using Engine;

namespace Game.Items;

/// <summary>A traffic light of the scenery: its animator stays off until a random 0.5 to 5 s after it starts.</summary>
public class TrafficLight : Component
{
    /// <summary>Bounds of the delay, seconds.</summary>
    public const float MinDelay = 0.5f, MaxDelay = 5f;

    protected override void Start() => Invoke(nameof(EnableAnim), Runtime.Current.Random.Range(MinDelay, MaxDelay));

    public void EnableAnim()
    {
        if (TryGetComponent<Animator>(out var animator)) animator.Enabled = true;
    }
}
