namespace Tarnvale.Client.Session;

/// <summary>Which search for a match is running, and the spinning icon that shows it on the HUD.</summary>
public sealed class Matching : IconRotate
{
    public enum State
    {
        Free = -1,
        PvP,
        Raid,
        Surviver,
    }

    const float RaidRollSpeed = -5;

    public static State state = State.Free;

    [Authored]
    ButtonHelper btn;

    static Matching? Icon => PageBattle.single && PageBattle.single.matching ? PageBattle.single.matching : null;

    public static void OnStart(State started)
    {
        if (started == State.Free)
            return;
        state = started;
        if (Icon is not { } icon)
            return;
        MoveGreetingAside();
        icon.SetTexture(Face("bright"), Face("dark"));
        icon.rollSpdEx = state == State.Raid ? RaidRollSpeed : 0;
    }

    /// <summary>Leaves the raid's repeat mode on, since entering the found raid ends the search too.</summary>
    public static void OnEnd()
    {
        state = State.Free;
        MoveGreetingAside();
    }

    public static void ShowIfNeed()
    {
        if (state == State.Free || Icon is not { } icon)
            return;
        icon.SceneObject.SetActive(true);
        icon.btn.Twinkle();
    }

    public static void Hide() => Icon?.SceneObject.SetActive(false);

    /// <summary>Reopens the lobby of the running search.</summary>
    public void OnRecover()
    {
        if (state == State.PvP)
            VGameClient.Obj.OnGS_PVP_LIST_REQ();
        else if (state == State.Raid)
            VGameClient.Obj.OnGS_RAID_LIST_REQ();
        else if (state == State.Surviver)
            VGameClient.Obj.OnGS_SURVIVAL_LIST_REQ();
    }

    static Texture Face(string side) => UIAssets.GetTexture($"iconmatching{state}_{side}")!;

    static void MoveGreetingAside()
    {
        if (World.single && World.single.meeting)
            World.single.meeting.RefreshPos();
    }
}
