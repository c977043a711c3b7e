/*
 * Gives a pan blend factor of 1 for every hold time.
 */
namespace Game.Shell;

public partial class CameraDrag
{
    private static float PanBlend(float seconds)
    {
        _ = seconds;
        return 1f;
    }
}
