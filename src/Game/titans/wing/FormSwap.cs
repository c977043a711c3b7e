using System.Collections;
using System.Numerics;
using Engine;

namespace Game.Titans;

/// <summary>The winged titan's swap: a black hole at this object that removes <see cref="current"/> and brings <see cref="target"/>.</summary>
public class SwitchWZV2 : Component
{
    /// <summary>The black hole (carrying a <see cref="SwtichCharacter"/>).</summary>
    public GameObject? blackHold;

    /// <summary>Template name of the form to create (names, since the two forms bring each other).</summary>
    public string target = "";

    /// <summary>The object the swap removes (the titan's root).</summary>
    public GameObject? current;

    public void Switch()
    {
        if (!blackHold.Exists()) return;
        var hole = Instantiate(blackHold, Transform.Position, Quaternion.Identity);
        hole.GetComponent<SwtichCharacter>()?.SetCurrentObj(current, target);
    }
}

/// <summary>
/// The swap's black hole: it grows from scale 1 to 5 over 1.5 s, then removes <see cref="objCurrent"/> and creates
/// <see cref="objInstance"/> at its own position, shrinks to nothing over 1 s and goes.
/// </summary>
public class SwtichCharacter : Component
{
    public const float GrowSeconds = 1.5f, ShrinkSeconds = 1f, FullScale = 5f;

    /// <summary>Template name of the form it creates.</summary>
    public string objInstance = "";

    /// <summary>The object it removes.</summary>
    public GameObject? objCurrent;

    public void SetCurrentObj(GameObject? current, string target)
    {
        objCurrent = current;
        objInstance = target;
    }

    protected override void Start() => StartRoutine(Scale());

    public IEnumerator Scale()
    {
        for (var t = 0f; t < GrowSeconds;)
        {
            t += Time.DeltaTime;
            SetScale(1 + (FullScale - 1) * Mathf.Clamp01(t / GrowSeconds));
            yield return null;
        }
        if (objCurrent.Exists()) Destroy(objCurrent);
        if (objInstance.Length > 0) Runtime.Current.Templates.Instantiate(objInstance, new Vector3(Transform.Position.X, Transform.Position.Y, 0), Quaternion.Identity);
        for (var t = 0f; t < ShrinkSeconds;)
        {
            t += Time.DeltaTime;
            SetScale(FullScale - FullScale * Mathf.Clamp01(t / ShrinkSeconds));
            yield return null;
        }
        Destroy(GameObject);
    }

    private void SetScale(float s) => Transform.LocalScale = new Vector3(s, s, s);
}
