/*
 * Builds a jointed column of twelve boxes as a template that can be placed by its feet. Register
 * must run on the current runtime before Spawn, which looks the template up by Name; Build
 * supplies the object, and StandInHealth gives each limb's BodyPath a state.
 */
using System.Numerics;
using Engine;
using Game.Ragdoll;

namespace Bench.Items;

/// <summary>Stand-in targets of about a ragdoll's size and mass (12 hinged limbs, 10 kg) until the ragdoll template is on main.</summary>
internal static class CombatTargets
{
    public const string Name = "CombatTarget";

    public static void Register(Runtime runtime) => runtime.Templates.Register(Name, Build);

    public static void Spawn(Vector2 feet) => Runtime.Current.Templates.Instantiate(Name, feet.ToVector3(), Quaternion.Identity);

    private static GameObject Build()
    {
        var root = new GameObject(Name);
        Rigidbody2D? below = null;
        for (var i = 0; i < 12; i++)
        {
            var limb = new GameObject("limb" + i, root.Transform);
            // Centres are 0.18 apart and boxes 0.17 tall, leaving a 0.01 gap; the lowest box
            // starts at 0.005, so the root marks the feet.
            limb.Transform.LocalPosition = new Vector3(0, 0.09f + i * 0.18f, 0);
            limb.AddComponent<BoxCollider2D>().Size = new Vector2(0.3f, 0.17f);
            var body = limb.AddComponent<Rigidbody2D>();
            body.Mass = 10f / 12;
            if (below != null)
            {
                var hinge = limb.AddComponent<HingeJoint2D>();
                hinge.ConnectedBody = below;
                // Half the spacing below the centre, midway to the limb beneath.
                hinge.Anchor = new Vector2(0, -0.09f);
            }
            limb.AddComponent<BodyPath>();
            limb.AddComponent<StandInHealth>();
            below = body;
        }
        return root;
    }

    private sealed class StandInHealth : Component
    {
        /// <summary>
        /// Relies on a BodyPath on the same object, which Build adds just before this component.
        /// </summary>
        protected override void Awake() => GetComponent<BodyPath>()!.currentState = new State();

        private sealed class State : BodyPathState;
    }
}
