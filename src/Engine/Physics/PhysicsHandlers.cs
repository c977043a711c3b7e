namespace Engine;

/// <summary>
/// Contact steps of a component: called after a physics step on components of either collider's object and, if
/// different, of its body's object, while the component is enabled and its object active.
/// </summary>
/// <remarks>Enter in the step the colliders first touch, Stay every later step while they touch and a body is awake,
/// Exit in the step after they part (also when one is destroyed or disabled). Stay goes only to components whose class
/// has its own <see cref="OnCollisionStay2D"/> (a lasting contact costs nothing to those without). Two colliders told to
/// ignore each other before their Enter was delivered (by a handler of another pair in the same step) hear neither
/// Enter nor Exit. The argument is valid only during the call.</remarks>
public interface ICollisionHandler
{
    void OnCollisionEnter2D(Collision2D collision) { }
    void OnCollisionStay2D(Collision2D collision) { }
    void OnCollisionExit2D(Collision2D collision) { }
}

/// <summary>Trigger steps of a component, delivered like <see cref="ICollisionHandler"/>; the argument is the other collider.</summary>
public interface ITriggerHandler
{
    void OnTriggerEnter2D(Collider2D other) { }
    void OnTriggerStay2D(Collider2D other) { }
    void OnTriggerExit2D(Collider2D other) { }
}

/// <summary>Called on the components of a joint's object when the joint breaks, before the joint component is removed.</summary>
public interface IJointBreakHandler
{
    void OnJointBreak2D(Joint2D joint);
}
