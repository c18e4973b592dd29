
namespace HeroHarbour.Platform;

// The lifecycle half of Scene: birth, activation, start, the per-frame passes and removal.
public sealed partial class Scene
{
    /// <summary>
    /// Slack when comparing game time with a due time: frame lengths and delays are floats, so
    /// three frames of 0.1 s must count as the 0.3 s a wait asked for.
    /// </summary>
    internal const double TimeEpsilon = 1e-5;

    internal void OnComponentAdded(Component c)
    {
        _components.Add(c);
        if ((c.Steps & ComponentSteps.Overrides.Update) != 0) _updaters.Add(c);
        if ((c.Steps & ComponentSteps.Overrides.LateUpdate) != 0) _lateUpdaters.Add(c);
        if ((c.Steps & ComponentSteps.Overrides.PhysicsStep) != 0) _physicsSteppers.Add(c);
        JoinRoles(c);
        if (!_byType.TryGetValue(c.GetType(), out var ofType)) _byType.Add(c.GetType(), ofType = new List<Component>());
        ofType.Add(c);
        var obj = c.Object;
        if (obj.Unborn || !obj.IsInPlayInTree) return;
        // Added during play to a live object: it wakes at once.
        SafeCall(c, Step.Create);
        c.Created = true;
        if (c.Enabled) Enable(c);
        QueueStart(c);
    }

    internal void OnComponentEnabledChanged(Component c, bool enabled)
    {
        if (!c.Created) return;
        if (enabled)
        {
            Enable(c);
            QueueStart(c);
        }
        else Disable(c);
    }

    internal void OnActiveChanged(SceneObject obj, bool active)
    {
        if (obj.Unborn) return;
        // A step run from here may switch another object (a pair kept in step); that one gets a
        // list of its own, so the walk under way keeps its batch.
        var nested = _inActiveChange;
        var batch = nested ? new List<Component>() : _lifecycleScratch;
        _inActiveChange = true;
        try
        {
            batch.Clear();
            CollectActiveSubtree(obj, batch);
            if (active) Wake(batch);
            else
            {
                foreach (var c in batch)
                {
                    if (c.EnabledCalled) Disable(c);
                }
                StopSequencesBelow(obj);
            }
        }
        finally
        {
            if (!nested)
            {
                _inActiveChange = false;
                batch.Clear();
            }
        }
    }

    /// <summary>Components of the object and of its descendants that are themselves switched on.</summary>
    private static void CollectActiveSubtree(SceneObject obj, List<Component> into)
    {
        into.AddRange(obj.ComponentList);
        foreach (var child in obj.Transform.ChildList)
            if (child.Object.IsInPlay) CollectActiveSubtree(child.Object, into);
    }

    private void StopSequencesBelow(SceneObject obj)
    {
        Sequences.StopAllOf(obj);
        foreach (var child in obj.Transform.ChildList) StopSequencesBelow(child.Object);
    }

    /// <summary>Every creation step of the batch first, then the enable steps, then starts are queued.</summary>
    private void Wake(List<Component> batch)
    {
        var count = batch.Count;
        for (var i = 0; i < count; i++)
        {
            var c = batch[i];
            if (c.Created || c.Dead) continue;
            c.Created = true;
            SafeCall(c, Step.Create);
        }
        for (var i = 0; i < count; i++)
        {
            var c = batch[i];
            if (!c.Dead && c.Enabled && c.Object.IsInPlayInTree && !c.EnabledCalled) Enable(c);
        }
        for (var i = 0; i < count; i++) QueueStart(batch[i]);
    }

    private void Birth(SceneObject root)
    {
        var batch = new List<Component>();
        MarkBorn(root);
        if (root.IsInPlayInTree) CollectActiveSubtree(root, batch);
        Wake(batch);
    }

    private void BirthAll()
    {
        var batch = new List<Component>();
        foreach (var o in _objects) o.Unborn = false;
        foreach (var o in _objects)
            if (o.IsInPlayInTree) batch.AddRange(o.Components);
        Wake(batch);
    }

    private static void MarkBorn(SceneObject obj)
    {
        obj.Unborn = false;
        foreach (var child in obj.Transform.ChildList) MarkBorn(child.Object);
    }

    private void Enable(Component c)
    {
        c.EnabledCalled = true;
        SafeCall(c, Step.Activate);
    }

    private void Disable(Component c)
    {
        c.EnabledCalled = false;
        SafeCall(c, Step.Deactivate);
    }

    private void QueueStart(Component c)
    {
        if (c.Started || c.StartQueued || c.Dead || !c.Created) return;
        c.StartQueued = true;
        _startQueue.Add(c);
    }

    /// <summary>Start steps of components that are due one; those that are inactive wait in the queue.</summary>
    internal void RunPendingStarts()
    {
        if (_startQueue.Count == 0) return;
        _startBatch.Clear();
        _startBatch.AddRange(_startQueue);
        _startQueue.Clear();
        foreach (var c in _startBatch)
        {
            if (c.Dead || c.Started) { c.StartQueued = false; continue; }
            if (!c.IsRunning) { _startQueue.Add(c); continue; }
            c.StartQueued = false;
            c.Started = true;
            SafeCall(c, Step.Start);
        }
    }

    internal void RunUpdates() => RunPass(_updaters, Step.Update);
    internal void RunLateUpdates() => RunPass(_lateUpdaters, Step.LateUpdate);
    internal void RunPhysicsSteps() => RunPass(_physicsSteppers, Step.PhysicsStep);
    private void RunPass(List<Component> steppers, Step step)
    {
        var count = steppers.Count;
        for (var i = 0; i < count; i++)
        {
            var c = steppers[i];
            if (c.Dead || !c.Started || !c.IsRunning) continue;
            SafeCall(c, step);
        }
    }

    internal void SendFocus(bool focused)
    {
        var count = _components.Count;
        for (var i = 0; i < count; i++)
        {
            var c = _components[i];
            if (c.Dead || !c.Created || !c.IsRunning) continue;
            try { c.OnFocusChanged(focused); }
            catch (Exception e) { ReportFailure(c, "OnFocusChanged", e); }
        }
    }

    /// <summary>Due scheduled removals first, then the ones asked for this frame.</summary>
    internal void ProcessRemovals()
    {
        if (_scheduledRemovals.Count == 0) return;
        var now = Host.Time.NowPrecise;
        _dueScratch.Clear();
        foreach (var (obj, due) in _scheduledRemovals)
            if (due <= now + TimeEpsilon) _dueScratch.Add(obj);
        if (_dueScratch.Count == 0) return;
        _dueScratch.Sort(_byDueTime);
        foreach (var obj in _dueScratch) _scheduledRemovals.Remove(obj);
        foreach (var obj in _dueScratch) Remove(obj);
        RunClearings();
        if (_componentsRemoved)
        {
            _components.RemoveAll(IsDeadComponent);
            _updaters.RemoveAll(IsDeadComponent);
            _lateUpdaters.RemoveAll(IsDeadComponent);
            _physicsSteppers.RemoveAll(IsDeadComponent);
            CompactRoles();
            foreach (var ofType in _byType.Values) ofType.RemoveAll(IsDeadComponent);
            _objects.RemoveAll(IsDeadObject);
            _componentsRemoved = false;
        }
    }

    private void Remove(SceneObject obj)
    {
        if (!obj.IsAlive) return;
        if (obj.IsInPlayInTree) OnActiveChanged(obj, false);
        RemoveTree(obj);
        obj.Transform.DetachFromParentForRemoval();
    }

    private void RemoveTree(SceneObject obj)
    {
        foreach (var child in obj.Transform.ChildList) RemoveTree(child.Object);
        foreach (var c in obj.ComponentList)
        {
            if (c.Created) SafeCall(c, Step.Removed);
            c.Dead = true;
            if (c.HasClearings) _clearingsDue.Add(c);
        }
        Sequences.StopAllOf(obj);
        _scheduledRemovals.Remove(obj);
        obj.IsAlive = false;
        _componentsRemoved = true;
    }

    /// <summary>Single-live-instance fields of the components just removed let go of them, after the whole removal.</summary>
    private void RunClearings()
    {
        if (_clearingsDue.Count == 0) return;
        foreach (var c in _clearingsDue)
        {
            try { c.RunClearings(); }
            catch (Exception e) { ReportFailure(c, "ClearOnRemoval", e); }
        }
        _clearingsDue.Clear();
    }

    /// <summary>Ends the scene: every live object is disabled and destroyed, sequences stop, registrations clear.</summary>
    internal void Teardown()
    {
        foreach (var o in _objects.ToArray())
            if (o.IsAlive && o.Transform.Parent is null) Remove(o);
        RunClearings();
        Sequences.StopEverything();
        _components.Clear();
        _updaters.Clear();
        _lateUpdaters.Clear();
        _physicsSteppers.Clear();
        _roles.Clear();
        _byType.Clear();
        _objects.Clear();
        _scheduledRemovals.Clear();
        DisposeModules();
    }

    private void SafeCall(Component c, Step step)
    {
        try
        {
            switch (step)
            {
                case Step.Create: c.OnCreate(); break;
                case Step.Start: c.OnStart(); break;
                case Step.Update: c.OnUpdate(); break;
                case Step.LateUpdate: c.OnLateUpdate(); break;
                case Step.PhysicsStep: c.OnPhysicsStep(); break;
                case Step.Activate: c.OnActivate(); break;
                case Step.Deactivate: c.OnDeactivate(); break;
                case Step.Removed: c.OnRemoved(); break;
            }
        }
        catch (Exception e)
        {
            ReportFailure(c, "On" + step, e);
        }
    }

    /// <summary>Reports a failure of a component's step with the object's and the component's names.</summary>
    internal void ReportFailure(Component c, string step, Exception e)
    {
        var inner = e is CallbackException ce ? ce.InnerException ?? e : e;
        Host.Log.Error($"{c.Object?.Transform.Path ?? "?"} {c.GetType().Name}.{step}: {inner.GetType().Name}: {inner.Message}");
    }
}
