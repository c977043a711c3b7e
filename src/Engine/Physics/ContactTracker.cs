using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using Vector2 = System.Numerics.Vector2;

namespace Engine;

/// <summary>
/// Records the library's contact callbacks during a step (the world is locked then) and delivers enter, stay and
/// exit to the components afterwards, in the order the pairs first touched.
/// </summary>
/// <remarks>
/// Handlers may destroy, disable, switch or spawn anything: pairs that end meanwhile are kept until their exit has been
/// delivered, and pairs that begin during a handler wait for the next dispatch. Nothing is allocated per contact in
/// steady state: pairs and <see cref="Collision2D"/> objects are pooled.
/// </remarks>
internal sealed class ContactTracker
{
    private enum Phase
    {
        Enter,
        Stay,
        Exit,
    }

    private readonly ContactManager manager;
    private readonly Func<int> componentListChanges;
    private readonly CollisionFilter filter;
    private readonly PostSolveDelegate recordImpulses;
    private readonly List<ContactPair> pairs = [];
    private readonly Stack<ContactPair> pairPool = new();
    private readonly Stack<Collision2D> collisionPool = new();
    private bool dispatching;
    private int listenedPairs;
    private int checkedComponentLists;

    /// <summary>Hooks the recorder into the library's contact callbacks.</summary>
    /// <param name="componentListChanges">The run's count of component additions and removals: who listens is asked again only when it moved.</param>
    /// <param name="filter">Which pairs are ignored: a pair ignored before its enter was delivered stays silent.</param>
    public ContactTracker(ContactManager manager, Func<int> componentListChanges, CollisionFilter filter)
    {
        this.manager = manager;
        this.filter = filter;
        this.componentListChanges = componentListChanges;
        recordImpulses = OnPostSolve;
        manager.BeginContact = OnBegin;
        manager.EndContact = OnEnd;
    }

    /// <summary>Number of the current physics step; impulses are kept per step.</summary>
    public int Step { get; set; }

    public int PairCount => pairs.Count;

    private bool OnBegin(Contact c)
    {
        if (c.FixtureA.Tag is not Collider2D ca || c.FixtureB.Tag is not Collider2D cb) return true;
        var trigger = c.FixtureA.IsSensor || c.FixtureB.IsSensor;
        var pair = FindPair(ca, cb, trigger);
        if (pair == null)
        {
            pair = pairPool.Count > 0 ? pairPool.Pop() : new ContactPair();
            pair.Init(ca, cb, trigger);
            pairs.Add(pair);
            ca.Pairs.Add(pair);
            cb.Pairs.Add(pair);
            AskListeners(pair);
        }
        else
        {
            // Parted and touched again before anyone heard: it simply goes on.
            pair.ExitPending = false;
        }
        var fc = new FixtureContact { Contact = c, Flipped = pair.A != ca, ImpulseStep = -1 };
        if (!trigger && c.Manifold.PointCount > 0)
        {
            c.GetWorldManifold(out var normal, out var points);
            var point = points[0].ToNumerics();
            fc.EnterVelocity = VelocityOfBAt(pair, point);
            if (pair.Contacts.Count == 0)
            {
                pair.TouchPoint = point;
                pair.TouchNormal = fc.Flipped ? -normal.ToNumerics() : normal.ToNumerics();
                pair.TouchVelocity = fc.EnterVelocity;
            }
        }
        pair.Contacts.Add(fc);
        return true;
    }

    private void OnEnd(Contact c)
    {
        var pair = FindPairOf(c, out var index);
        if (pair == null) return;
        pair.Contacts.RemoveAt(index);
        if (pair.Contacts.Count == 0) pair.ExitPending = true;
    }

    private void OnPostSolve(Contact c, ContactVelocityConstraint impulse)
    {
        // Contacts without a handler on either side need no impulses.
        if (c.FixtureA.Tag is not Collider2D { ListenedPairs: > 0 } || c.FixtureB.Tag is not Collider2D { ListenedPairs: > 0 }) return;
        var pair = FindPairOf(c, out var index);
        if (pair == null) return;
        var fc = pair.Contacts[index];
        if (fc.ImpulseStep != Step)
        {
            fc.ImpulseStep = Step;
            fc.Normal0 = fc.Tangent0 = fc.Normal1 = fc.Tangent1 = 0;
        }
        var points = impulse.points;
        if (impulse.pointCount > 0)
        {
            fc.Normal0 += points[0].normalImpulse;
            fc.Tangent0 += points[0].tangentImpulse;
        }
        if (impulse.pointCount > 1)
        {
            fc.Normal1 += points[1].normalImpulse;
            fc.Tangent1 += points[1].tangentImpulse;
        }
        pair.Contacts[index] = fc;
    }

    /// <summary>Delivers what the last step recorded (a nested call from a handler returns at once).</summary>
    public void Dispatch()
    {
        if (dispatching || pairs.Count == 0) return;
        dispatching = true;
        try
        {
            // Who listens changes only with the components objects hold; pairs ask again only after such a change.
            var lists = componentListChanges();
            var askAgain = lists != checkedComponentLists;
            checkedComponentLists = lists;
            var count = pairs.Count;
            for (var i = 0; i < count; i++)
            {
                var p = pairs[i];
                if (p.Released) continue;
                if (askAgain) AskListeners(p);
                if (!p.Listened || p.Silenced)
                {
                    p.EnterPending = false;
                    if (p.ExitPending) p.Released = true;
                    continue;
                }
                if (p.EnterPending)
                {
                    p.EnterPending = false;
                    // A handler of an earlier pair may have just told these two to ignore each other (a weapon taken
                    // up by the hand it touched): they never met, and their parting is not told either.
                    if (filter.IsIgnored(p.A, p.B))
                    {
                        p.Silenced = true;
                        if (p.ExitPending) p.Released = true;
                        continue;
                    }
                    Deliver(p, Phase.Enter);
                }
                else if (p.ListenedStay && !p.ExitPending && p.Contacts.Count > 0 && AnyAwake(p))
                {
                    Deliver(p, Phase.Stay);
                }
                if (!p.ExitPending) continue;
                p.ExitPending = false;
                p.Released = true;
                Deliver(p, Phase.Exit);
            }
        }
        finally
        {
            dispatching = false;
            Compact();
        }
    }

    /// <summary>Asks both sides whether anyone handles the pair and its lasting steps; collision pairs count it so the solver's impulses are kept for them.</summary>
    private void AskListeners(ContactPair p)
    {
        if (p.IsTrigger)
        {
            p.Listened = p.ListenedStay = p.A.ListensForTriggers() || p.B.ListensForTriggers();
            return;
        }
        SetListened(p, p.A.ListensForCollisions() || p.B.ListensForCollisions());
        p.ListenedStay = p.A.ListensForCollisionStay() || p.B.ListensForCollisionStay();
    }

    /// <summary>Counts handled pairs on both colliders; the solver reports impulses only while some pair is handled.</summary>
    private void SetListened(ContactPair p, bool value)
    {
        if (p.Listened == value) return;
        p.Listened = value;
        var delta = value ? 1 : -1;
        p.A.ListenedPairs += delta;
        p.B.ListenedPairs += delta;
        listenedPairs += delta;
        manager.PostSolve = listenedPairs > 0 ? recordImpulses : null;
    }

    private static bool AnyAwake(ContactPair p) => p.A.Host is { Awake: true } || p.B.Host is { Awake: true };

    private void Deliver(ContactPair p, Phase phase)
    {
        if (p.IsTrigger)
        {
            DeliverTrigger(p.A, p.B, phase);
            DeliverTrigger(p.B, p.A, phase);
            return;
        }
        DeliverCollision(p, p.A, phase);
        DeliverCollision(p, p.B, phase);
    }

    private static void DeliverTrigger(Collider2D self, Collider2D other, Phase phase)
    {
        var own = self.GameObject;
        var bodyObject = self.AttachedRigidbody?.GameObject;
        InvokeTrigger(own, other, phase);
        if (bodyObject != null && bodyObject != own) InvokeTrigger(bodyObject, other, phase);
    }

    private void DeliverCollision(ContactPair p, Collider2D self, Phase phase)
    {
        if (phase == Phase.Stay ? !self.ListensForCollisionStay() : !self.ListensForCollisions()) return;
        var own = self.GameObject;
        var bodyObject = self.AttachedRigidbody?.GameObject;
        if (bodyObject == own) bodyObject = null;
        var collision = collisionPool.Count > 0 ? collisionPool.Pop() : new Collision2D();
        try
        {
            Fill(collision, p, self, phase);
            InvokeCollision(own, collision, phase);
            if (bodyObject != null) InvokeCollision(bodyObject, collision, phase);
        }
        finally
        {
            collisionPool.Push(collision);
        }
    }

    private void Fill(Collision2D collision, ContactPair p, Collider2D self, Phase phase)
    {
        var selfIsA = self == p.A;
        collision.Begin(self, p.Other(self));
        if (phase == Phase.Exit) return;
        var first = true;
        foreach (var fc in p.Contacts)
        {
            var c = fc.Contact;
            var count = c.Manifold.PointCount;
            if (count == 0) continue;
            c.GetWorldManifold(out var n, out var points);
            var normalAB = fc.Flipped ? -n.ToNumerics() : n.ToNumerics();
            var normal = selfIsA ? -normalAB : normalAB;
            var fresh = fc.ImpulseStep == Step;
            for (var j = 0; j < count; j++)
            {
                var point = points[j].ToNumerics();
                var velocityOfB = phase == Phase.Enter ? fc.EnterVelocity : VelocityOfBAt(p, point);
                var relative = selfIsA ? velocityOfB : -velocityOfB;
                var normalImpulse = fresh ? (j == 0 ? fc.Normal0 : fc.Normal1) : 0;
                var tangentImpulse = fresh ? (j == 0 ? fc.Tangent0 : fc.Tangent1) : 0;
                collision.Add(new ContactPoint2D(point, normal, normalImpulse, tangentImpulse, relative));
                if (!first) continue;
                first = false;
                collision.SetRelativeVelocity(relative);
            }
        }
        // Touched and parted before anyone heard (a sweep's sub-step, a handler that moved one away): the enter still
        // has the point where the two met.
        if (first && phase == Phase.Enter) AddTouchPoint(collision, p, selfIsA);
    }

    private static void AddTouchPoint(Collision2D collision, ContactPair p, bool selfIsA)
    {
        var normal = selfIsA ? -p.TouchNormal : p.TouchNormal;
        var relative = selfIsA ? p.TouchVelocity : -p.TouchVelocity;
        collision.Add(new ContactPoint2D(p.TouchPoint, normal, 0, 0, relative));
        collision.SetRelativeVelocity(relative);
    }

    private static Vector2 VelocityOfBAt(ContactPair p, Vector2 point)
    {
        var at = point.ToAether();
        var va = p.A.Host?.GetLinearVelocityFromWorldPoint(ref at).ToNumerics() ?? Vector2.Zero;
        var vb = p.B.Host?.GetLinearVelocityFromWorldPoint(ref at).ToNumerics() ?? Vector2.Zero;
        return vb - va;
    }


    private static void InvokeCollision(GameObject go, Collision2D collision, Phase phase)
    {
        switch (phase)
        {
            case Phase.Enter: Safe.Send<ICollisionHandler, Collision2D>(go, collision, static (h, c) => h.OnCollisionEnter2D(c), "collision Enter"); break;
            case Phase.Stay: Safe.Send<ICollisionHandler, Collision2D>(go, collision, static (h, c) => h.OnCollisionStay2D(c), "collision Stay"); break;
            default: Safe.Send<ICollisionHandler, Collision2D>(go, collision, static (h, c) => h.OnCollisionExit2D(c), "collision Exit"); break;
        }
    }

    private static void InvokeTrigger(GameObject go, Collider2D other, Phase phase)
    {
        switch (phase)
        {
            case Phase.Enter: Safe.Send<ITriggerHandler, Collider2D>(go, other, static (h, o) => h.OnTriggerEnter2D(o), "trigger Enter"); break;
            case Phase.Stay: Safe.Send<ITriggerHandler, Collider2D>(go, other, static (h, o) => h.OnTriggerStay2D(o), "trigger Stay"); break;
            default: Safe.Send<ITriggerHandler, Collider2D>(go, other, static (h, o) => h.OnTriggerExit2D(o), "trigger Exit"); break;
        }
    }

    private static ContactPair? FindPair(Collider2D a, Collider2D b, bool trigger)
    {
        var list = a.Pairs.Count <= b.Pairs.Count ? a.Pairs : b.Pairs;
        foreach (var p in list)
            if (!p.Released && p.IsTrigger == trigger && p.Joins(a, b)) return p;
        return null;
    }

    private static ContactPair? FindPairOf(Contact c, out int index)
    {
        index = -1;
        if (c.FixtureA?.Tag is not Collider2D a || c.FixtureB?.Tag is not Collider2D b) return null;
        var list = a.Pairs.Count <= b.Pairs.Count ? a.Pairs : b.Pairs;
        foreach (var p in list)
        {
            if (p.Released || !p.Joins(a, b)) continue;
            index = p.IndexOf(c);
            if (index >= 0) return p;
        }
        return null;
    }

    private void Compact()
    {
        var write = 0;
        for (var read = 0; read < pairs.Count; read++)
        {
            var p = pairs[read];
            if (!p.Released)
            {
                pairs[write++] = p;
                continue;
            }
            if (!p.IsTrigger) SetListened(p, false);
            p.A.Pairs.Remove(p);
            p.B.Pairs.Remove(p);
            p.Clear();
            pairPool.Push(p);
        }
        pairs.RemoveRange(write, pairs.Count - write);
    }
}
