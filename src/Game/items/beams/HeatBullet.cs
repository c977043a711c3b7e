using Engine;

namespace Game.Items;

/// <summary>A trigger that sets alight whatever that can burn enters it.</summary>
public class HeatBullet : Component, ITriggerHandler
{
    public void OnTriggerEnter2D(Collider2D other) => other.GameObject.GetComponent<IFireActiveObject>()?.Active();
}
