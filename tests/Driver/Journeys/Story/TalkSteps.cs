using Tarnvale.Client.Hud;
using Tarnvale.Client.Story;
using Tarnvale.Client.UI;

namespace Tarnvale.Driver;

/// <summary>The steps through talks and tutorials.</summary>
public static class TalkSteps
{
    static readonly string[] Choices = ["btnMissionAccept", "btnMissionComplete", "btnClose"];

    extension(Player player)
    {
        /// <summary>Presses on through the lines of the open talk, until it offers a choice.</summary>
        public void ReadTalk() =>
            player.WaitFor(() =>
            {
                if (player.CanTap("PageTalk/btnPanel"))
                    player.PressOn();
                return Choices.Any(choice => player.CanTap($"PageTalk/{choice}"));
            });

        /// <summary>A press while a line is typed shows the rest of it, and only the next press goes on.</summary>
        void PressOn()
        {
            var speak = SceneObject.FindOfType<TextTyping>();
            if (speak is not { isTyping: true })
            {
                player.Press(Key.Space);
                return;
            }
            // The typing turns the label's wraps into line breaks, which are no part of what is said.
            string typed = speak.text.Split('<')[0].Replace("\n", "");
            player.Hold(Key.Space, 0.25f);
            player.Frames(2);
            player.Expect(
                !speak.isTyping && speak.text.Replace("\n", "").StartsWith(typed, StringComparison.Ordinal),
                $"'{typed}' typed out at the press"
            );
        }

        /// <summary>Reads a talk that asks for nothing, and closes it.</summary>
        public void FinishTalk()
        {
            player.ReadTalk();
            var page = Page.Obj<PageTalk>();
            player.Tap("PageTalk/btnClose");
            player.WaitFor(() => !page);
        }

        /// <summary>Closes the pages that open by themselves in town, until the screen has been clear for a while.</summary>
        public void DismissNotices()
        {
            for (int calmSeconds = 0; calmSeconds < 5; calmSeconds++)
            {
                player.Wait(1);
                if (PageMgr.GetPageCount() > 0 && PageMgr.GetFocused() is { } page and not (PageTalk or PageWaiting))
                {
                    player.Dismiss(page);
                    calmSeconds = 0;
                }
            }
        }

        /// <summary>Presses the back key until a page goes; one that is still presenting itself ignores it.</summary>
        public void Dismiss(Page page) =>
            player.WaitFor(() =>
            {
                player.Wait(1);
                if (page && PageMgr.GetFocused() is not null)
                    player.Back();
                return !page || page.IsClosing;
            });

        /// <summary>The town's tutorials start when the hero next runs.</summary>
        public void RunIntoTutorial() =>
            player.Holding([Key.D], () => player.WaitFor(() => TutorialMgr.isRun(), what: "a tutorial began"));

        /// <summary>Reads what the running tutorial says and presses what it points at, until it ends.</summary>
        /// <param name="picture">The name that a picture of each talk and spotlight starts with; null for none.</param>
        /// <returns>The tags of what was pressed.</returns>
        public List<string> FollowTutorial(string? picture = null)
        {
            List<string> pressed = [];
            int talks = 0;
            while (true)
            {
                player.WaitFor(() => TutorialMgr.noRun() || PageTalk.active || Curtain.Target);
                if (TutorialMgr.noRun())
                    return pressed;
                if (Curtain.Target is not { } target)
                {
                    if (picture is not null)
                        player.Look($"{picture}-talk-{++talks}");
                    player.FinishTalk();
                    continue;
                }
                pressed.Add(target.GetComponent<UITag>()!.tagA);
                player.Wait(1);
                player.Expect(!HintBubbleComesIn(), "the hint bubbles stand still beneath a lesson's spotlight");
                if (picture is not null)
                    player.Picture($"{picture}-{pressed.Count}");
                player.Tap(target);
                player.WaitFor(() => !Curtain.onWait || Curtain.Target);
                player.Frames(2);
            }
        }
    }

    /// <summary>Whether a hint bubble of the town's HUD is playing its coming in.</summary>
    static bool HintBubbleComesIn() =>
        PageBattle.single
        && Array.Exists(
            (QuickGuideBase?[])[PageBattle.single.quickStory, PageBattle.single.quickGuide],
            bubble => bubble && bubble.animationType == QuickGuideBase.AnimationType.Show
        );
}
