using System.Numerics;
using Engine;

namespace Game.Tools;

public partial class NaturalController
{
    /// <summary>Templates of the entry and the exit portal.</summary>
    public GameObject? portGreen, portRed;

    /// <summary>The entry portal that waits for its exit portal.</summary>
    [NoCopy] public GameObject? portGreenCurrent;

    /// <summary>The exit portal of the last completed pair.</summary>
    [NoCopy] public GameObject? portRedCurrent;

    /// <summary>
    /// A teleport tap: an exit portal for the waiting entry portal, linking the pair, or else a new entry portal. Taps
    /// alternate entry, exit, entry, exit; completed pairs stay until erased.
    /// </summary>
    private void PlacePortal(Vector2 screen)
    {
        if (GrabHolds) return;
        var p = WorldPoint(screen);
        if (portGreenCurrent.Exists())
        {
            var exit = portRed.Exists() ? Instantiate(portRed, p, Quaternion.Identity) : null;
            portRedCurrent = exit;
            if (exit != null) Link(portGreenCurrent, exit);
            portGreenCurrent = null;
            return;
        }
        portGreenCurrent = portGreen.Exists() ? Instantiate(portGreen, p, Quaternion.Identity) : null;
        portRedCurrent = null;
    }

    /// <summary>The entry portal moves bodies to the exit; erasing either removes both.</summary>
    private static void Link(GameObject entry, GameObject exit)
    {
        entry.GetComponent<PortGreenCheck>()?.SetTarget(exit.Transform);
        entry.GetComponent<DestroyPort>()?.SetTarget(exit);
        exit.GetComponent<DestroyPort>()?.SetTarget(entry);
    }

    /// <summary>An entry portal still waiting for its exit goes (after a completed pair nothing does).</summary>
    private void DropWaitingPortal()
    {
        if (portRedCurrent.Exists() || !portGreenCurrent.Exists()) return;
        Destroy(portGreenCurrent);
        portGreenCurrent = null;
    }
}
