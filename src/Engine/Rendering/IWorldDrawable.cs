namespace Engine;

/// <summary>
/// A component drawn in the world pass. The backend gathers every enabled one on active objects, sorts them by
/// <see cref="SortingLayer"/>, then <see cref="SortingOrder"/>, then texture (so equal keys batch), and calls
/// <see cref="Draw"/>. Particle systems and other effects implement it to draw themselves.
/// </summary>
public interface IWorldDrawable
{
    /// <summary>Coarse draw layer; higher layers draw on top.</summary>
    int SortingLayer { get; }

    /// <summary>Draw order inside a sorting layer; higher draws on top.</summary>
    int SortingOrder { get; }

    /// <summary>The texture most of the drawable's triangles use, for batching; null when none or mixed.</summary>
    Texture2D? BatchTexture => null;

    void Draw(IWorldPainter painter);
}
