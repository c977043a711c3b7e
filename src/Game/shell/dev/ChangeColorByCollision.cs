using Engine;

namespace Game.Shell;

/// <summary>Where something touches the object, paints a red circle into its <see cref="BitmapMask"/> at every contact point.</summary>
public sealed class ChangeColorByCollision : Component, ICollisionHandler
{
    public void OnCollisionEnter2D(Collision2D collision)
    {
        var mask = GetComponent<BitmapMask>();
        if (mask == null) return;
        foreach (var contact in collision.Contacts)
        {
            mask.fillColorInPosition(contact.Point, Color.Red);
            Log.Debug($"Contact painted at {contact.Point}");
        }
    }
}
