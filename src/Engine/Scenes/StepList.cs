namespace Tarnvale.Engine.Scenes;

/// <summary>The components that take one kind of step: by their type's order, then in the order of enabling.</summary>
sealed class StepList(Hook step)
{
    readonly List<Component> members = [];
    readonly List<Component> arrivals = [];

    /// <summary>Those made and not yet destroyed that take this step, for whom both lists have room from the start.</summary>
    int made;

    public void MakeRoomFor(Component component)
    {
        if ((component.Traits.Steps & step) == 0)
            return;
        members.EnsureCapacity(++made);
        arrivals.EnsureCapacity(made);
    }

    public void Forget(Component component)
    {
        if ((component.Traits.Steps & step) != 0)
            made--;
    }

    public void Enlist(Component component)
    {
        if ((component.Traits.Steps & ~component.Listed & step) == 0)
            return;
        component.Listed |= step;
        arrivals.Add(component);
    }

    public void Run()
    {
        Admit();
        int kept = 0;
        for (int i = 0; i < members.Count; i++)
        {
            var member = members[i];
            if (member.TakesSteps)
                member.Run(step);
            if (member.IsRunning)
                members[kept++] = member;
            else
                member.Listed &= ~step;
        }
        members.RemoveRange(kept, members.Count - kept);
    }

    void Admit()
    {
        foreach (var arrival in arrivals)
        {
            int at = members.Count;
            while (at > 0 && members[at - 1].Traits.Order > arrival.Traits.Order)
                at--;
            members.Insert(at, arrival);
        }
        arrivals.Clear();
    }
}
