namespace Tarnvale.Engine.Scenes;

/// <summary>Behaviour on a scene object. An exception in one of its hooks is logged and ends only that call.</summary>
public abstract partial class Component : EngineObject
{
    List<Routine>? routines;

    public SceneObject SceneObject { get; internal set; } = null!;

    public Transform Transform => SceneObject.Transform;

    /// <summary>The object's name.</summary>
    public override string Name
    {
        get => SceneObject.Name;
        set => SceneObject.Name = value;
    }

    /// <summary>A disabled component gets no steps; its routines go on.</summary>
    [Authored]
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            if (created)
                Refresh();
        }
    } = true;

    /// <summary>Enabled, on an active object: true from <see cref="OnEnabled"/> until <see cref="OnDisabled"/>.</summary>
    public bool IsRunning { get; private set; }

    public T? GetComponent<T>()
        where T : class => SceneObject.GetComponent<T>();

    public T[] GetComponents<T>()
        where T : class => SceneObject.GetComponents<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class => SceneObject.GetComponentInChildren<T>(includeInactive);

    public T[] GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class => SceneObject.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>()
        where T : class => SceneObject.GetComponentInParent<T>();

    /// <summary>Runs the first step now. On an inactive object nothing runs, and the routine is done.</summary>
    public Routine StartRoutine(IEnumerator steps)
    {
        var routine = new Routine(steps);
        if (IsDestroyed || !SceneObject.ActiveInHierarchy)
        {
            routine.Stop();
            return routine;
        }
        routines ??= [];
        routines.RemoveAll(static other => other.IsDone);
        routines.Add(routine);
        routine.Start();
        return routine;
    }

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines()
    {
        if (routines == null)
            return;
        foreach (var routine in routines)
            routine.Stop();
        routines.Clear();
    }

    /// <summary>
    /// Once, as soon as the component has its authored members, whether or not its object is ever active: a copy
    /// kept in reserve runs it when it is made. Room that its uses will need is made here, rather than at the first
    /// use, which may fall in the middle of a fight.
    /// </summary>
    protected virtual void OnMade() { }

    /// <summary>For the engine's own kinds: the component that ran <see cref="OnMade"/> is being destroyed.</summary>
    private protected virtual void OnUnmade() { }

    /// <summary>Once, when the object is first active, with authored members and children in place.</summary>
    protected virtual void OnCreated() { }

    protected virtual void OnEnabled() { }

    /// <summary>
    /// On a copy that its template has set back for another use, with its authored members the template's again:
    /// sets the rest of the component's state back to as it was after <see cref="OnCreated"/>. A type whose own
    /// fields are not all authored can be reused only if it overrides this (<see cref="Template.CanReset"/>).
    /// </summary>
    protected virtual void OnReused() { }

    /// <summary>Once, before the first step; whoever created the component has set its fields by then.</summary>
    protected virtual void OnStarted() { }

    protected virtual void OnFixedStep() { }

    protected virtual void OnFrame() { }

    /// <summary>After routines and before late steps: where clips move their bones.</summary>
    protected virtual void OnPose() { }

    protected virtual void OnLateFrame() { }

    protected virtual void OnDisabled() { }

    /// <summary>Only for a component whose <see cref="OnCreated"/> has run.</summary>
    protected virtual void OnDestroyed() { }

    protected virtual void OnApplicationPaused(bool paused) { }

    /// <summary>This object or one above it got another parent.</summary>
    protected virtual void OnParentChanged() { }

    /// <summary>A child came, went, moved in the order, or was activated or deactivated.</summary>
    protected virtual void OnChildrenChanged() { }
}
