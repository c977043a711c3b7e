using System.Collections;
using Engine;

namespace Game.Tools;

/// <summary>The popup of a successful save: each time it is shown it hides itself after 1 s.</summary>
public class SaveSuccess : Component
{
    /// <summary>Seconds the popup stays.</summary>
    public const float ShowSeconds = 1f;

    protected override void OnEnable() => StartRoutine(HideLater());

    private IEnumerator HideLater()
    {
        yield return new WaitForSeconds(ShowSeconds);
        GameObject.SetActive(false);
    }
}
