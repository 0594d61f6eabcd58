/*
 * Opens a drop list by tapping its heading, then checks what a tap on an option or the back key
 * does to the choice, the list and the page around it. Waits between steps let the list finish
 * opening or closing.
 */
namespace Tarnvale.Client.Tests;

public sealed class DropListTests : PageTest
{
    [Fact]
    public void ADisabledOptionExplainsItselfAndAnotherIsChosenAndClosesTheList()
    {
        var list = Place<SlideItem>(
            """
            <DropList anchor="center" width="280">
              <With.SlideItem>
                <items><Repeat each="Easy Normal Hard"><Item obj="{i}" text="{i}" check="{i}/Check" /></Repeat></items>
              </With.SlideItem>
              <Repeat each="Easy Normal Hard"><DropOption id="{i}" text="{i}" /></Repeat>
            </DropList>
            """
        );
        bool pageHeardHard = false;
        list.items[2].obj.GetComponent<Button>()!.OnClick.AddListener(() => pageHeardHard = true);
        // Set and Disable count options from 1, while items counts from 0: option 3 is items[2],
        // the row with the listener above.
        list.Set(1);
        list.Disable(3, "Not yet");
        Tap(list.desc);
        Pass(0.4f);

        Tap(list.items[2].text);
        // The refused tap changes nothing: Easy stays chosen, the list stays open, and the page's
        // own listener is not called.
        Assert.Equal((1, true, false), (list.curSelect, list.ItemDroped, pageHeardHard));
        Assert.Contains(SystemMsg.single!.GetComponentsInChildren<Text>(), line => line.Value == "Not yet");

        Tap(list.items[1].text);
        Pass(0.2f);
        Assert.Equal("Normal", list.desc.Value);
        Assert.Equal([false, true, false], list.items.Select(item => item.check!.ActiveSelf));
        Assert.DoesNotContain(list.items, item => item.obj.ActiveSelf);
    }

    [Fact]
    public void TheBackKeyClosesAnOpenListAndLeavesItsPage()
    {
        var page = PageMgr.Add(Define("<DialogPage><Page /></DialogPage>"))!.GetComponent<Page>()!;
        var list = Make<SlideItem>(
            """
            <DropList anchor="center" width="280">
              <With.SlideItem><items><Item obj="Easy" text="Easy" check="Easy/Check" /></items></With.SlideItem>
              <DropOption id="Easy" text="Easy" />
            </DropList>
            """,
            page.Transform
        );
        Pass(0.4f);
        Tap(list.desc);
        Pass(0.4f);

        // Both the list and its page could take the back key; the open list takes the first press,
        // and the page gets just the second.
        PressBack();
        Assert.Equal((false, true), (list.ItemDroped, page.registered));
        PressBack();
        Assert.False(page.registered);
    }
}
