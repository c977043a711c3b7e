namespace Engine;

/// <summary>Draws the running scenes; the desktop window implements it, headless hosts have none.</summary>
public interface IRenderBackend
{
    void Render(Runtime runtime);
}
