using System.Collections;
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Ragdoll;

namespace Game.Titans;

/// <summary>
/// The winged titan's space form, no titan: two buttons, FIRE (a charged shot; the swap button hides and both come
/// back 5 s later) and the swap back into the titan through a black hole. With the automatic fight on it runs both by
/// itself once: hides its buttons, fires after 1 s and swaps back 5 s later.
/// </summary>
public class SpaceWZ2 : Component, IUpdatable
{
    public const float ButtonsBackSeconds = 5, AutoFireSeconds = 1, AutoSwapSeconds = 5;

    public ControllAttackSpaceWZ2? controllerAttack;

    /// <summary>The automatic routine, once started (at most once per form).</summary>
    [NoCopy] public Routine? autoAttack;

    /// <summary>The fire and swap-back buttons.</summary>
    public Button? btn1, btn2;

    /// <summary>The black hole of the swap back.</summary>
    public GameObject? blackHold;

    /// <summary>Template name of the winged titan it swaps back into.</summary>
    public string target = "";

    /// <summary>Fire: the charged shot; the swap button hides until both buttons come back 5 s later.</summary>
    public void BtnAction1()
    {
        controllerAttack?.SpaceAttack();
        if (btn2.Exists()) btn2.GameObject.SetActive(false);
        StartRoutine(ResetBnt());
    }

    /// <summary>The swap back: a black hole here that removes this form and brings the titan; both buttons hide.</summary>
    public void BtnAction2()
    {
        if (blackHold.Exists())
            Instantiate(blackHold, Transform.Position, Quaternion.Identity).GetComponent<SwtichCharacter>()?.SetCurrentObj(GameObject, target);
        SetActiveBtn(false);
    }

    public void SetActiveBtn(bool isActive)
    {
        if (btn1.Exists()) btn1.GameObject.SetActive(isActive);
        if (btn2.Exists()) btn2.GameObject.SetActive(isActive);
    }

    public void Update()
    {
        if (AutoAttackManager.IsOn && autoAttack == null) autoAttack = StartRoutine(AutoAttack());
    }

    private IEnumerator ResetBnt()
    {
        yield return new WaitForSeconds(ButtonsBackSeconds);
        SetActiveBtn(true);
    }

    private IEnumerator AutoAttack()
    {
        SetActiveBtn(false);
        yield return new WaitForSeconds(AutoFireSeconds);
        BtnAction1();
        yield return new WaitForSeconds(AutoSwapSeconds);
        BtnAction2();
    }
}

/// <summary>The space form's skill switch: its charged gun.</summary>
public class ControllAttackSpaceWZ2 : Component
{
    public AttackBySpaceWZ2? attack;

    public void SpaceAttack() => attack?.ActiveAttack();
}

/// <summary>The space form's charged gun; its shot is a <see cref="BulletSpace"/>.</summary>
public class AttackBySpaceWZ2 : GunTitan
{
    public void Init() => ActiveAttack();
}
