namespace Game.Items;

/// <summary>Something fire and heat sources can set alight or start burning, at most once.</summary>
public interface IFireActiveObject
{
    void Active();
}
