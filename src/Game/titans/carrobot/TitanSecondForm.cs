using System.Collections;
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Ragdoll;

namespace Game.Titans;

/// <summary>
/// A titan's second form that is not a titan (the car robot's car, the winged gun robot's spaceship): it is in no HUD
/// list and no titan skill aims at it. It has two buttons of its own: <see cref="BtnAction1"/> fires its volley and
/// hides both buttons for <see cref="ButtonsBackSeconds"/>, <see cref="BtnAction2"/> starts the switch back into the
/// titan (<see cref="SwitchBack"/>) and hides them for good. The first frame it sees the automatic fight on it runs its
/// routine, once: buttons hidden, the volley after 1 s, the switch back 5 s later. While <see cref="isForce"/> is set,
/// ragdolls that touch its trigger are flung to the left.
/// </summary>
public abstract class TitanSecondForm : Component, IUpdatable, ITriggerHandler
{
    /// <summary>Seconds the volley button hides the buttons.</summary>
    public const float ButtonsBackSeconds = 5;

    /// <summary>Seconds of the automatic routine before the volley and from the volley to the switch back.</summary>
    public const float AutoVolleyDelay = 1, AutoSwitchDelay = 5;

    /// <summary>The stated fling of a touching ragdoll, before the force scale.</summary>
    public static readonly Vector2 Fling = new(-100000, 0);

    /// <summary>Ragdolls that touch the trigger are flung.</summary>
    public bool isForce;

    /// <summary>The volley button.</summary>
    public Button? btn1;

    /// <summary>The switch-back button.</summary>
    public Button? btn2;

    /// <summary>The black hole that opens below the form when it switches back.</summary>
    public GameObject? blackHold;

    /// <summary>That black hole, while it exists.</summary>
    [NoCopy] public GameObject? blackHoldIns;

    /// <summary>The automatic routine has started.</summary>
    [NoCopy] public bool autoStarted;

    /// <summary>The switch back has started.</summary>
    [NoCopy] public bool switching;

    /// <summary>Fires the volley; the buttons hide and come back <see cref="ButtonsBackSeconds"/> later.</summary>
    public void BtnAction1()
    {
        Volley();
        SetButtons(false);
        Invoke(nameof(ShowButtons), ButtonsBackSeconds);
    }

    /// <summary>Starts the switch back (once); the buttons hide for good.</summary>
    public void BtnAction2()
    {
        if (switching) return;
        switching = true;
        SetButtons(false);
        StartRoutine(SwitchBack());
    }

    /// <summary>Shows both buttons again, unless the switch back has begun.</summary>
    public void ShowButtons()
    {
        if (!switching) SetButtons(true);
    }

    public virtual void Update()
    {
        if (autoStarted || !AutoAttackManager.IsOn) return;
        autoStarted = true;
        StartRoutine(Automatic());
    }

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (!isForce || other.GameObject.Layer != CharacterLayer.Layer) return;
        if (other.GameObject.GetComponent<Rigidbody2D>() is { } body) body.AddForce(Fling * TitanForces.Scale);
    }

    /// <summary>The form's volley.</summary>
    protected abstract void Volley();

    /// <summary>The switch back into the titan, ending in the form's removal.</summary>
    protected abstract IEnumerator SwitchBack();

    /// <summary>Opens <see cref="blackHold"/> below the view at <paramref name="x"/> as <see cref="blackHoldIns"/>.</summary>
    protected void OpenBlackHoleBelow(float x) => blackHoldIns = BlackHoles.Open(blackHold, BlackHoles.BelowView(x));

    private IEnumerator Automatic()
    {
        SetButtons(false);
        yield return new WaitForSeconds(AutoVolleyDelay);
        BtnAction1();
        yield return new WaitForSeconds(AutoSwitchDelay);
        BtnAction2();
    }

    private void SetButtons(bool isActive)
    {
        if (btn1.Exists()) btn1.GameObject.SetActive(isActive);
        if (btn2.Exists()) btn2.GameObject.SetActive(isActive);
    }
}

/// <summary>Where the form swaps open their black holes, as seen from the main camera.</summary>
public static class BlackHoles
{
    /// <summary>How far below the view's centre a form sinks into its hole.</summary>
    public const float BelowDepth = 2.5f;

    /// <summary>The main camera's centre; the origin without a camera.</summary>
    public static Vector2 ViewCentre => Camera.Main is { } view ? view.Transform.Position.ToVector2() : Vector2.Zero;

    /// <summary>The point below the view at <paramref name="x"/> where a form's hole opens.</summary>
    public static Vector2 BelowView(float x) => new(x, ViewCentre.Y - BelowDepth);

    /// <summary>A copy of <paramref name="template"/>, unrotated at <paramref name="at"/>; null without a template.</summary>
    public static GameObject? Open(GameObject? template, Vector2 at) =>
        template.Exists() ? EngineObject.Instantiate(template, at.ToVector3(), Quaternion.Identity) : null;
}
