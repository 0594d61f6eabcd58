using static Kestrano.EEventID;

namespace Tarnvale.Client.Tests;

/// <summary>The event missions page on its real template and tables.</summary>
public sealed class EventMissionPageTests : StoryTest
{
    const short Lanterns = 1;

    /// <summary>Step 1 has been paid, step 2 is reached and step 3 is not: the list shows 2, 3, 1.</summary>
    readonly VEventMissionInfo record = new()
    {
        m_sEventID = Lanterns,
        m_byStep = 3,
        m_byMaxStep = 3,
        m_byRewardReceiptStep = 2,
    };

    readonly PageEventMission page;

    public EventMissionPageTests() => page = PageMgr.Add<PageEventMission>();

    EventMissionElt[] Steps => page.GetComponentsInChildren<EventMissionElt>();

    [Fact]
    public void OnlyAReachedStepThatIsStillUnpaidCanBeClaimed()
    {
        using var server = Connect(VGameClient.Obj, new ScriptedServer());
        page.Set([record]);
        Pass(1);
        var claims = Steps.Select(step => step.Transform.FindDeep("BtnClaimStep")!.GetComponent<Button>()!).ToList();

        Tap(claims[2]);
        Tap(claims[1]);
        // The list's request goes after whatever the taps sent, so once it has come nothing else is on its way.
        VGameClient.Obj.OnGS_EVENT_MISSION_LIST_REQ();
        Assert.True(SpinWait.SpinUntil(() => server.Count(eGS_EVENT_MISSION_LIST_REQ) > 0, 5000));
        Assert.Equal(0, server.Count(eGS_EVENT_MISSION_REWARD_RECEIPT_REQ));

        Tap(claims[0]);
        Assert.True(SpinWait.SpinUntil(() => server.Count(eGS_EVENT_MISSION_REWARD_RECEIPT_REQ) > 0, 5000));
    }

    [Fact]
    public void APaidStepsElementTakenForAClaimableStepHasItsColoursBack()
    {
        page.Set([record]);
        Pass(1);
        var paid = Steps[2];

        paid.Set(Lanterns, DictEventMission.Get(Lanterns)!.steps[2], record);

        Assert.All(paid.GetComponentsInChildren<Graphic>(), graphic => Assert.Null(graphic.Material));
    }
}
