using System.Numerics;
using Engine;

namespace Game.Items;

/// <summary>The steel plate: never breaks; sparks fly where a bullet hits it, and where a bullet's body strikes it.</summary>
public class Steel : MaterialItem, ICollisionHandler
{
    /// <summary>The spark effect.</summary>
    public GameObject? hightLight;

    public override void ActiveMaterial(Vector2 pos) => Spark(pos);

    public void OnCollisionEnter2D(Collision2D collision)
    {
        if (collision.Rigidbody?.GameObject.GetComponent<Bullet>() == null || collision.ContactCount == 0) return;
        Spark(collision.Contacts[0].Point);
    }

    private void Spark(Vector2 at)
    {
        if (hightLight.Exists()) Instantiate(hightLight, new Vector3(at, 0), Quaternion.Identity);
    }
}
