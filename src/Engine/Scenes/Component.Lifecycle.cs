/*
 * Carries a component from made through created, enabled and started to disabled and destroyed.
 * Refresh is the centre: it compares the flags with Enabled and the object's activity, and runs
 * the hooks that are due. OnStarted comes separately through RunStartHook, once FrameLoop has
 * enlisted the component. Destruction passes through Refresh again, so that a running component is
 * disabled first.
 */
namespace Tarnvale.Engine.Scenes;

public abstract partial class Component
{
    bool made;
    bool created;
    bool creating;
    bool started;
    bool ending;

    internal ComponentTraits Traits => field ??= ComponentTraits.Of(GetType());

    /// <summary>The step lists that hold this component, running or not.</summary>
    internal Hook Listed { get; set; }

    internal bool TakesSteps => IsRunning && started;

    /// <summary>Runs whichever hooks bring the component in line with its own and its object's state.</summary>
    internal void Refresh()
    {
        // Setting Enabled inside OnCreated calls back into here and returns at once. The outer
        // call reads the new value afterwards, so a component that disables itself in OnCreated
        // gets no OnEnabled.
        if (creating || IsDestroyed)
            return;
        if (!created && !ending && SceneObject.ActiveInHierarchy)
        {
            RunMadeHook();
            created = creating = true;
            Run(Hook.Created);
            creating = false;
        }
        // Worked out anew, since OnCreated may have deactivated the object or begun its
        // destruction.
        bool alive = !ending && SceneObject.ActiveInHierarchy;
        if (!alive)
            StopAllRoutines();
        if (IsRunning == (alive && Enabled))
            return;
        // Flipped before the hook, so that a nested call from OnEnabled or OnDisabled compares
        // against the new state.
        IsRunning = !IsRunning;
        if (IsRunning)
            FrameLoop.Enlist(this, needsStart: !started);
        Run(IsRunning ? Hook.Enabled : Hook.Disabled);
    }

    /// <summary>For a component of a copy that its template has set back: it starts again when next enabled.</summary>
    internal void Reuse()
    {
        if (created)
        {
            try
            {
                OnReused();
            }
            catch (Exception error)
            {
                Log.Exception(error);
            }
        }
        // The created flag stays set, so OnStarted runs again but OnCreated does not.
        started = false;
    }

    internal void RunStartHook()
    {
        // If it was disabled before its start came, started stays false and the next enabling asks
        // for a start again.
        if (started || !IsRunning)
            return;
        started = true;
        Run(Hook.Started);
    }

    /// <summary>Once, before any other hook; a copy runs it as soon as its members are set.</summary>
    internal void RunMadeHook()
    {
        if (made)
            return;
        made = true;
        FrameLoop.MakeRoomFor(this);
        Run(Hook.Made);
    }

    internal void RunDestroyHook()
    {
        if (ending)
            return;
        // Set before Refresh, which then counts the component as not alive and cannot create it
        // this late.
        ending = true;
        Refresh();
        if (created)
            Run(Hook.Destroyed);
        // A component made but never created skips OnDestroyed, yet still has to leave the frame
        // loop.
        if (!made)
            return;
        FrameLoop.Forget(this);
        OnUnmade();
    }

    internal void MarkDestroyed()
    {
        // Refresh has stopped the routines already, but OnDisabled or OnDestroyed may have begun
        // new ones.
        StopAllRoutines();
        IsDestroyed = true;
    }

    /// <summary>Passes news of the scene or the application on, once the component has been created.</summary>
    internal void Notify(Hook hook)
    {
        if (created && !ending)
            Run(hook);
    }

    internal void Run(Hook hook)
    {
        try
        {
            Call(hook);
        }
        catch (Exception error)
        {
            Log.Exception(error);
        }
    }

    private protected override void Dismantle()
    {
        if (this is Transform)
            throw new InvalidOperationException("A transform goes only with its object");
        // The hooks must come before the mark, because Refresh does nothing once IsDestroyed is
        // set.
        RunDestroyHook();
        MarkDestroyed();
        SceneObject.Detach(this);
    }

    void Call(Hook hook)
    {
        switch (hook)
        {
            case Hook.Made:
                OnMade();
                break;
            case Hook.Created:
                OnCreated();
                break;
            case Hook.Enabled:
                OnEnabled();
                break;
            case Hook.Started:
                OnStarted();
                break;
            case Hook.FixedStep:
                OnFixedStep();
                break;
            case Hook.Frame:
                OnFrame();
                break;
            case Hook.Pose:
                OnPose();
                break;
            case Hook.LateFrame:
                OnLateFrame();
                break;
            case Hook.Disabled:
                OnDisabled();
                break;
            case Hook.Destroyed:
                OnDestroyed();
                break;
            case Hook.Paused or Hook.Resumed:
                OnApplicationPaused(hook == Hook.Paused);
                break;
            case Hook.ParentChanged:
                OnParentChanged();
                break;
            case Hook.ChildrenChanged:
                OnChildrenChanged();
                break;
        }
    }
}
