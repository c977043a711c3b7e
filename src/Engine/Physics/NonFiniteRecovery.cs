using nkast.Aether.Physics2D.Dynamics;

namespace Engine;

/// <summary>
/// The net under the library's step: a body that comes out of a step with a pose or velocity that is not a finite
/// number goes back to its last good pose, at rest, and the impulses its contacts and joints carried are dropped, so
/// one bad step cannot spread through the joints and contacts to the whole world. Warned once per body (later ones at
/// debug level).
/// </summary>
internal static class NonFiniteRecovery
{
    /// <summary>Whether the library left <paramref name="b"/> with a pose or velocity that is not finite.</summary>
    public static bool IsCorrupt(Body b) =>
        !(float.IsFinite(b.Position.X) && float.IsFinite(b.Position.Y) && float.IsFinite(b.Rotation)
          && float.IsFinite(b.LinearVelocity.X) && float.IsFinite(b.LinearVelocity.Y) && float.IsFinite(b.AngularVelocity));

    /// <summary>
    /// Puts the body back at <paramref name="position"/> and <paramref name="angle"/>, at rest, its contacts without
    /// impulses; its joints are made afresh by <see cref="RemakeJoints"/> once every body of the step is back.
    /// </summary>
    public static void Restore(Rigidbody2D body, Body b, nkast.Aether.Physics2D.Common.Vector2 position, float angle)
    {
        var line = $"Rigidbody2D on '{body.GameObject.Name}': the physics step left it at a pose or speed that is not a finite number; it is put back where it was, at rest.";
        if (body.WarnedCorruptStep) Log.Debug(line);
        else Log.Warning(line);
        body.WarnedCorruptStep = true;
        b.SetTransform(ref position, angle);
        b.LinearVelocity = default;
        b.AngularVelocity = 0;
        for (var edge = b.ContactList; edge != null; edge = edge.Next) DropImpulses(edge.Contact);
    }

    /// <summary>Makes the joints of a restored body afresh: their solver state held the bad numbers too.</summary>
    public static void RemakeJoints(IReadOnlyList<Joint2D> joints)
    {
        foreach (var joint in joints.ToArray()) joint.Remake();
    }

    private static void DropImpulses(nkast.Aether.Physics2D.Dynamics.Contacts.Contact contact)
    {
        var points = contact.Manifold.Points;
        for (var i = 0; i < contact.Manifold.PointCount; i++)
        {
            var p = points[i];
            p.NormalImpulse = 0;
            p.TangentImpulse = 0;
            points[i] = p;
        }
        contact.Manifold.Points = points;
    }
}
