namespace Engine;

/// <summary>
/// A component that draws itself in the world pass through an <see cref="IWorldPainter"/>. The renderer calls
/// <see cref="Draw"/> once per frame on every enabled one on an active object, ordered with the sprites by sorting
/// layer, then sorting order (higher draws on top).
/// </summary>
public interface IWorldDrawable
{
    int SortingLayer { get; }
    int SortingOrder { get; }
    void Draw(IWorldPainter painter);
}
