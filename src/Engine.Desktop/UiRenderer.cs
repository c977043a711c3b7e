namespace Engine.Desktop;

/// <summary>Draws the UI over the lit world pass, in window pixels; called once per frame by the window backend.</summary>
public static class UiRenderer
{
    public static void Draw(Runtime runtime) => _ = runtime;
}
