namespace Engine;

/// <summary>
/// Runs the component lifecycle: awake and enable on activation, pending starts, the per-frame and per-step callback
/// lists, and deferred destruction at the end of the frame.
/// </summary>
/// <remarks>
/// Steady frames allocate nothing here: pending starts run from one of two lists that swap, so starts queued meanwhile
/// go to the other; the walks over a hierarchy (activation, deactivation, destruction) borrow lists from a small pool,
/// because a callback of one walk may start another.
/// </remarks>
internal sealed class Lifecycle
{
    private readonly Runtime runtime;
    private readonly CallbackList<Component> updates = new();
    private readonly CallbackList<Component> lateUpdates = new();
    private readonly CallbackList<Component> fixedUpdates = new();
    private readonly CallbackList<Component> postRenders = new();
    private readonly List<Component> batch = [];
    private readonly List<EngineObject> destroyQueue = [];
    private readonly List<(EngineObject Target, double Due)> delayedDestroys = [];
    private readonly Stack<List<Component>> freeLists = new();
    private List<Component> pendingStart = [];
    private List<Component> startingNow = [];
    private int batchDepth;

    public Lifecycle(Runtime runtime) => this.runtime = runtime;

    /// <summary>Holds awake and enable of components added until the matching <see cref="EndBatch"/>.</summary>
    public void BeginBatch() => batchDepth++;

    /// <summary>Runs Awake for every component added in the batch, then OnEnable for every one that is enabled.</summary>
    public void EndBatch()
    {
        if (--batchDepth > 0) return;
        if (batch.Count == 0) return;
        var list = Borrow();
        list.AddRange(batch);
        batch.Clear();
        ActivateAll(list);
        GiveBack(list);
    }

    /// <summary>Counts additions and removals of components on any object, so caches of what objects hold can tell when to look again.</summary>
    public int ComponentListChanges { get; private set; }

    public void ComponentAdded(Component c)
    {
        ComponentListChanges++;
        if (batchDepth > 0)
        {
            batch.Add(c);
            return;
        }
        if (!c.GameObject.ActiveInHierarchy) return;
        AwakeOne(c);
        if (c.Enabled && c.GameObject.ActiveInHierarchy) EnableOne(c);
    }

    public void ComponentEnabledChanged(Component c)
    {
        if (!c.Awoken || c.IsDestroying || !c.GameObject.ActiveInHierarchy) return;
        if (c.Enabled && !c.EnableCalled) EnableOne(c);
        else if (!c.Enabled && c.EnableCalled) DisableOne(c);
    }

    public void HierarchyActivationChanged(GameObject root, bool active)
    {
        var list = Borrow();
        // The root's own flag has just changed; its subtree counts whatever that flag says now.
        CollectUnder(root, list);
        if (active && batchDepth > 0) batch.AddRange(list);
        else if (active) ActivateAll(list);
        else
        {
            foreach (var c in list)
            {
                if (c.EnableCalled) DisableOne(c);
                c.StopRoutinesOnDeactivate();
            }
        }
        GiveBack(list);
    }

    /// <summary>Awakes and enables every component of the active parts of these trees (scene activation).</summary>
    public void ActivateTrees(IEnumerable<GameObject> roots)
    {
        var list = Borrow();
        foreach (var r in roots) CollectActive(r, list);
        ActivateAll(list);
        GiveBack(list);
    }

    /// <summary>Runs the pending starts, and those queued by them, until none is left. Called by the frame only, never from a callback.</summary>
    public void RunPendingStarts()
    {
        while (pendingStart.Count > 0)
        {
            (pendingStart, startingNow) = (startingNow, pendingStart);
            foreach (var c in startingNow)
            {
                if (c.Started || !c.IsAlive || c.IsDestroying || !c.EnableCalled) continue;
                c.Started = true;
                Safe.Run(c, static x => x.RunStart(), "Start");
            }
            startingNow.Clear();
        }
    }

    public void RunUpdates() => updates.ForEach(0, static (c, _) =>
    {
        if (c.IsDestroying || !c.Started) return;
        Safe.Run(c, static x => ((IUpdatable)x).Update(), "Update");
    });

    public void RunLateUpdates() => lateUpdates.ForEach(0, static (c, _) =>
    {
        if (c.IsDestroying || !c.Started) return;
        Safe.Run(c, static x => ((ILateUpdatable)x).LateUpdate(), "LateUpdate");
    });

    public void RunFixedUpdates() => fixedUpdates.ForEach(0, static (c, _) =>
    {
        if (c.IsDestroying || !c.Started) return;
        Safe.Run(c, static x => ((IFixedUpdatable)x).FixedUpdate(), "FixedUpdate");
    });

    public void RunPostRenders() => postRenders.ForEach(0, static (c, _) =>
    {
        if (c.IsDestroying) return;
        Safe.Run(c, static x => ((IPostRenderable)x).OnPostRender(), "OnPostRender");
    });

    public void Destroy(EngineObject target, float delay)
    {
        if (delay > 0)
        {
            delayedDestroys.Add((target, runtime.Time.TimeAsDouble + delay));
            return;
        }
        if (target.IsDestroying)
        {
            Log.Debug($"'{target.Name}' is already being destroyed; the second destroy does nothing.");
            return;
        }
        MarkDestroying(target);
        destroyQueue.Add(target);
    }

    /// <summary>Queues the delayed destroys whose time has come.</summary>
    public void ProcessDelayedDestroys()
    {
        if (delayedDestroys.Count == 0) return;
        var now = runtime.Time.TimeAsDouble;
        for (var i = 0; i < delayedDestroys.Count; i++)
        {
            var (target, due) = delayedDestroys[i];
            if (due > now) continue;
            delayedDestroys.RemoveAt(i--);
            if (target.IsAlive) Destroy(target, 0);
        }
    }

    /// <summary>Applies every destroy requested this frame, including those requested by OnDestroy handlers.</summary>
    public void FlushDestroyed()
    {
        for (var i = 0; i < destroyQueue.Count; i++)
        {
            switch (destroyQueue[i])
            {
                case GameObject go:
                    DestroyObject(go);
                    break;
                case Component c:
                    DestroyComponent(c);
                    break;
            }
        }
        destroyQueue.Clear();
    }

    private void ActivateAll(List<Component> list)
    {
        foreach (var c in list)
            if (!c.Awoken && c.IsAlive && !c.IsDestroying && c.GameObject.ActiveInHierarchy) AwakeOne(c);
        foreach (var c in list)
            if (c.Awoken && c.Enabled && !c.EnableCalled && !c.IsDestroying && c.GameObject.ActiveInHierarchy) EnableOne(c);
    }

    private static void CollectActive(GameObject go, List<Component> into)
    {
        if (!go.ActiveSelf) return;
        CollectUnder(go, into);
    }

    private static void CollectUnder(GameObject go, List<Component> into)
    {
        foreach (var c in go.Components)
            if (c.IsAlive) into.Add(c);
        foreach (var child in go.Transform.Children) CollectActive(child.GameObject, into);
    }

    private static void MarkDestroying(EngineObject target)
    {
        target.IsDestroying = true;
        if (target is not GameObject go) return;
        foreach (var c in go.Components) c.IsDestroying = true;
        foreach (var child in go.Transform.Children) MarkDestroying(child.GameObject);
    }

    private void AwakeOne(Component c)
    {
        c.Awoken = true;
        Safe.Run(c, static x => x.RunAwake(), "Awake");
    }

    private void EnableOne(Component c)
    {
        c.EnableCalled = true;
        if (c is IUpdatable) updates.Add(c);
        if (c is ILateUpdatable) lateUpdates.Add(c);
        if (c is IFixedUpdatable) fixedUpdates.Add(c);
        if (c is IPostRenderable) postRenders.Add(c);
        if (!c.Started) pendingStart.Add(c);
        Safe.Run(c, static x => x.RunOnEnable(), "OnEnable");
    }

    private void DisableOne(Component c)
    {
        c.EnableCalled = false;
        if (c is IUpdatable) updates.Remove(c);
        if (c is ILateUpdatable) lateUpdates.Remove(c);
        if (c is IFixedUpdatable) fixedUpdates.Remove(c);
        if (c is IPostRenderable) postRenders.Remove(c);
        Safe.Run(c, static x => x.RunOnDisable(), "OnDisable", switchOff: false);
    }

    private void DestroyObject(GameObject go)
    {
        if (!go.IsAlive) return;
        var list = Borrow();
        CollectAll(go, list);
        foreach (var c in list)
            if (c.EnableCalled) DisableOne(c);
        foreach (var c in list) EndComponent(c);
        GiveBack(list);
        MarkDead(go);
        go.DetachFromParentOrScene();
        go.Scene = null;
    }

    private void DestroyComponent(Component c)
    {
        if (!c.IsAlive) return;
        if (c.EnableCalled) DisableOne(c);
        EndComponent(c);
        c.GameObject.RemoveComponentLink(c);
        ComponentListChanges++;
    }

    private void EndComponent(Component c)
    {
        c.StopAllRoutines();
        runtime.Invoker.Cancel(c, null);
        if (c.Awoken) Safe.Run(c, static x => x.RunOnDestroy(), "OnDestroy", switchOff: false);
        c.IsAlive = false;
    }

    private static void CollectAll(GameObject go, List<Component> into)
    {
        into.AddRange(go.Components);
        foreach (var child in go.Transform.Children) CollectAll(child.GameObject, into);
    }

    private static void MarkDead(GameObject go)
    {
        go.IsAlive = false;
        go.IsDestroying = false;
        foreach (var child in go.Transform.Children) MarkDead(child.GameObject);
    }

    private List<Component> Borrow() => freeLists.Count > 0 ? freeLists.Pop() : [];

    private void GiveBack(List<Component> list)
    {
        list.Clear();
        freeLists.Push(list);
    }
}
